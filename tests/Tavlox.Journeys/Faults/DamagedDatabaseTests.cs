using Tavlox.Desktop;
using Tavlox.Menus;

namespace Tavlox.Journeys.Faults;

public sealed class DamagedDatabaseTests
{
    // As a disk that lost its first sector leaves it, with the journal that would have put it right gone too.
    static void WipeHeader(string serverFolder, bool keepBackups)
    {
        var database = Path.Combine(serverFolder, "tavlox.db");
        using (var file = File.OpenWrite(database))
            file.Write(new byte[100]);
        File.Delete(database + "-wal");
        File.Delete(database + "-shm");
        if (!keepBackups)
            Directory.Delete(Path.Combine(serverFolder, "backups"), recursive: true);
    }

    // As a full disk or a folder that may not be written leaves it: no file can be made where the database goes.
    static void BlockFolder(string serverFolder)
    {
        Directory.Delete(serverFolder, recursive: true);
        File.WriteAllText(serverFolder, "a file where the folder should be");
    }

    [Theory]
    [InlineData("SavedGameRestored")]
    [InlineData("SavedGameLost")]
    [InlineData("SavedGamesNotKept")]
    public void A_player_who_launches_on_a_damaged_database_reaches_the_start_screen_and_is_told(string term)
    {
        using var game = Journey.SignedIn().KeepBackups().Settle();
        var backedUp = term == "SavedGameRestored";

        game.Relaunch(whileClosed: () => game.RestartServer(folder =>
        {
            if (term == "SavedGamesNotKept")
                BlockFolder(folder);
            else
                WipeHeader(folder, backedUp);
        }));
        RescueNotice.TellOnTheMenus(game.Server);
        game.WaitForMenus().WaitFor(term).Wait(0.4f).Screenshot($"rescue-{term}");

        // It covers neither a window nor a control, the main menu's cards and their captions among them.
        var notice = ToastManager.Instance.Toast.UiRect!.ScreenRect;
        Assert.DoesNotContain(Scene.FindAll<RoundedBox>(),
            box => (box.SceneObject.Name == "Panel" || box is ButtonFace) && box.Require<UiRect>().ScreenRect.Overlaps(notice));

        // The copy holds the player's account; without one they are asked to make one again.
        Assert.Equal(backedUp ? ControllerSystem.State.MainMenu : ControllerSystem.State.Connection, ControllerSystem.GetState());
    }
}
