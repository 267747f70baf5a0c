using Tavlox.Api;
using Tavlox.Editor;
using Tavlox.Level;
using static Tavlox.Testing.Journey;

namespace Tavlox.Journeys.Album;

/// <summary>
/// Takes the pictures that the README shows, from a game that others have played and rated. Take them from a Release
/// build in the real window: <c>TAVLOX_WINDOW=1 dotnet test -c Release --filter ReadmeAlbum</c>.
/// </summary>
public sealed class ReadmeAlbumTests
{
    const int LiftId = 5016, GoingUp = FirstLevelId + 3, ShippedLevels = 12;
    // Long enough for a page of cards to pop in, one after the other.
    const float SettleSeconds = 1.2f;

    static readonly string[] Players = ["Juniper", "Marlowe", "Tamsin", "Kestrel"];

    [Fact]
    public void The_pictures_of_the_readme_read_well()
    {
        using var game = SignedIn(Players[0]);
        foreach (var (index, player) in Players.Index())
            PlayAndRate(game.SwitchTo(player), index);
        var album = new Visitor(game.SwitchTo("Hazel"), Device.Mouse, Album.Frame("readme", 1280, 720, "en"));
        game.Wait(SettleSeconds);

        game.Click("Menu/Play").Settle().Click("Browser/Best").Settle();
        album.Look("browser", SettleSeconds);
        Play(game, album);
        Edit(game, album);

        album.AssertReadsWell();
    }

    /// <summary>Plays most of the shipped levels, finishes some of them and gives each a grade of its own.</summary>
    static void PlayAndRate(Journey game, int player)
    {
        for (var level = 0; level < ShippedLevels; level++)
        {
            var id = FirstLevelId + level;
            if ((level + player) % 5 == 4)
                continue;
            game.Call(done => ApiConnection.LevelPlay(id, null, done));
            if ((level * 3 + player) % 4 != 0)
            {
                // The server takes no time longer than the play has lasted by its clock.
                var seconds = 40 + level * 7;
                game.Calendar.Advance(TimeSpan.FromSeconds(seconds));
                game.Call(done => ApiConnection.LevelSucceed(id, 100, seconds, done));
            }
            game.Call(done => ApiConnection.LevelRate(id, 5 - (level * player + level) % 3, done));
        }
    }

    static void Play(Journey game, Visitor album)
    {
        game.BackToMenus().PlayLevel(FirstLevelId).Wait(2);
        // With the wait before each picture, the hero has run just past the sign.
        game.Hold(Key.D).Wait(1.1f);
        album.Look("play", SettleSeconds);
        game.Release(Key.D);
    }

    /// <summary>Copies the level of lifts to the island, and opens the lift that waits for its passenger.</summary>
    static void Edit(Journey game, Visitor album)
    {
        game.BackToMenus().Call(done => ApiConnection.LevelDownload(GoingUp, 1, done));
        game.OpenLevel(slot: 1).Wait(1);
        var lift = LevelEditor.GetLevelObjectFromID(LiftId)!.Instances
            .First(instance => instance.blockList.Exists(block => block.blockName == BlockName.If));
        var (x, y) = ((int)lift.x, (int)lift.y);
        game.Hold(Key.D).WaitUntil(() => PointInWorld(x, y).X < Screen.Width * 0.45f).Release(Key.D);
        game.Hold(Key.W).WaitUntil(() => PointInWorld(x, y).Y < Screen.Height * 0.45f).Release(Key.W).Wait(1);

        game.Click("EditorObjects");
        foreach (var (slot, entry) in new[] { "Spring", "Coin", "Bat", "Crate" }.Index())
            game.Click($"Slot{slot + 3}").Click($"p_{entry}");
        game.Click("EditorObjects").PutToolDown();
        game.Place("Spring", x + 2, y).Place("Bat", x + 8, y + 4);
        foreach (var (column, row) in new[] { (5, 1), (6, 2), (7, 2), (8, 1) })
            game.Place("Coin", x + column, y + row);
        game.ClickAt(PointInWorld(x, y)).Wait(0.5f);
        album.Look("editor", SettleSeconds);
        game.Click("InspectOpen").MoveTo(PointInCode(300, 380)).Wait(0.5f);
        album.Look("code", SettleSeconds);
    }
}
