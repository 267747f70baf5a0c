/*
 * Feeds the game levels whose data a Vandal has damaged on the way from the server, and checks
 * that they open or are refused with a message. OpenDamagedLevels serves both seeded tests: it
 * alters the answers to one call, opens level after level, and runs the given action on those that
 * open. xUnit makes a new instance of the class for each case, so each has its own game, which
 * Dispose ends.
 */
using System.Text.RegularExpressions;
using Tavlox.Api;
using Tavlox.App;
using Tavlox.Editor;
using Tavlox.Level;

namespace Tavlox.Journeys.Faults;

/// <summary>A level comes from a stranger: whatever it holds, it opens as well as it can or is refused.</summary>
public sealed class DamagedLevelTests : IDisposable
{
    const int ShippedLevels = 12, LevelsInARun = 4, Blows = 25;
    const string LoadCall = "getOneLevelDataInfo";

    // Damage that the game notices is reported, as it should be. An exception is damage that it did not notice.
    readonly Journey game = Journey.SignedIn().AllowReportedErrors();

    public static IEnumerable<object[]> Runs => Seeds.Of(committed: 2).Select(seed => new object[] { seed });

    public void Dispose() => game.Dispose();

    [Theory]
    [MemberData(nameof(Runs))]
    public void A_damaged_level_is_played_restarted_and_left(int seed) => OpenDamagedLevels(seed, "play", Main.Play, () =>
    {
        RunJumpAndShoot();
        game.Press(Key.Escape).Click("Restart").Wait(1);
    });

    [Theory]
    [MemberData(nameof(Runs))]
    public void A_damaged_copy_is_inspected_and_tested(int seed) => OpenDamagedLevels(seed, LoadCall, EditACopy, () =>
    {
        // At most five objects with programs are taken, and ToList fixes the choice before the
        // clicks begin.
        foreach (var placed in LevelData.GetObjectsInLevel().Where(placed => placed.blockList.Count > 0).Take(5).ToList())
            Inspect(placed);
        game.Settle().Click("EditorPlay").Wait(1);
        RunJumpAndShoot();
    });

    [Fact]
    public void A_level_of_an_impossible_size_and_universe_still_opens()
    {
        // Both numbers become 2147483647 in the answer, and the grid's width must come out as
        // 1000.
        game.Network.On("play", call => call.Served = () => call.Answer(200,
            Regex.Replace(call.Result!.Value.Answer!.Text, """(?<="(universe|levelWidth)":)\d+""", $"{int.MaxValue}")));

        game.PlayLevel(Journey.FirstLevelId).Wait(1);

        Assert.Equal(1000, GridManager.GridWidth);
    }

    void OpenDamagedLevels(int seed, string download, Action<int> open, Action use)
    {
        var vandal = new Vandal(seed);
        var opened = 0;
        // The damage is done inside Served, where the server's real answer can be read.
        game.Network.On(download, call =>
            call.Served = () => call.Answer(200, vandal.Damage(call.Result!.Value.Answer!.Text, Blows)));

        // Refused levels do not count, so more than four may be tried. Seed 1 starts at 4 and
        // fails on reaching 16, which allows 12 tries, one for each shipped level.
        for (var level = seed * LevelsInARun; opened < LevelsInARun; level++)
        {
            Assert.True(level < (seed + 3) * LevelsInARun, "Nearly every level was refused.");
            open(Journey.FirstLevelId + level % ShippedLevels);
            game.Settle().Wait(1);
            // Being back in the menus means that the level was refused, and the player must have
            // been told.
            if (MenuScene.IsActive)
            {
                Assert.True(game.Shows("ServerError"));
                continue;
            }

            opened++;
            Graphics.Draw();
            use();
            game.BackToMenus();
        }
    }

    void EditACopy(int levelId)
    {
        // Copies from earlier rounds are deleted before the new one is made, and the new copy's
        // own id is the one opened.
        foreach (var earlier in game.Call<List<LevelData>>(ApiConnection.LevelLoadAllPreview))
            game.Call(done => ApiConnection.LevelDelete(earlier.iD, done));
        Main.Edit(game.Call<LevelData>(done => ApiConnection.LevelDownload(levelId, 1, done)).iD);
    }

    void Inspect(LevelObjectInstance placed)
    {
        // The camera needs the wait below to bring the object under the click. A damaged object
        // may offer no inspection and is then passed over.
        LevelEditor.CameraEditInternal!.MoveTo(placed.Position);
        if (game.Wait(0.5f).ClickAt(Journey.PointInWorld(placed.x, placed.y)).Wait(0.3f).CanClick("InspectOpen"))
            game.Click("InspectOpen").Wait(0.3f).Click("InspectClose");
    }

    void RunJumpAndShoot()
    {
        game.Hold(Key.Right).Hold(Key.X).HoldFor(Key.Space, 2).Release(Key.Right).Release(Key.X);
        Graphics.Draw();
    }
}
