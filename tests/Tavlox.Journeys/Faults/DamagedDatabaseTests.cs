using Tavlox.Desktop;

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

    [Theory]
    [InlineData(true, "SavedGameRestored")]
    [InlineData(false, "SavedGameLost")]
    public void A_player_who_launches_on_a_damaged_database_reaches_the_start_screen_and_is_told(bool backedUp, string term)
    {
        using var game = Journey.SignedIn().KeepBackups().Settle();

        game.Relaunch(whileClosed: () => game.RestartServer(folder => WipeHeader(folder, backedUp)));
        RescueNotice.TellOnTheMenus(game.Server);
        game.WaitForMenus();

        // The copy holds the player's account; without one they are asked to make one again.
        Assert.True(game.Shows(term));
        Assert.Equal(backedUp ? ControllerSystem.State.MainMenu : ControllerSystem.State.Connection, ControllerSystem.GetState());
    }
}
