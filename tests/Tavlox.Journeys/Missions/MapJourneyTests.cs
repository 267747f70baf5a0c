using Tavlox.Api;
using Tavlox.Journeys.Levels;
using Tavlox.Learning;
using Tavlox.Level;
using static Tavlox.Level.BlockName;
using static Tavlox.Testing.Journey;

namespace Tavlox.Journeys.Missions;

/// <summary>
/// The first mission of each island, chosen on the map and won there with three stars, by a player who has done every
/// mission once before; the map, the bubble, the mission and its end screen are pictured on the way.
/// </summary>
public sealed class MapJourneyTests
{
    static LearnMenuManager Map => LearnMenuManager.Instance!;

    // The missions that open each island, and how they are won.
    static readonly (int Island, string File, Func<Route, Route> Win)[] Firsts =
    [
        (0, "hop-along", route => route.Jump(9, 14).Jump(18.5f, 25).Jump(29.5f, 36)),
        (1, "long-bridge", route => route
            .Build(editor => editor.Screenshot($"album-missions-{Screen.Width}x{Screen.Height}-en-arrow")
                .Click("Slot0(Lesson)").ClickCell(14, 2).ClickCell(19, 2).PutToolDown())
            .Jump(9.5f, 14).Jump(15.5f, 19).Jump(20.5f, 25)),
        (2, "up-the-lift", route => route
            .Build(editor => editor.OpenCode(9, 3)
                .DragBlock("code_controls", Loop, PointInCode(40, 60))
                .DragBlock("code_actions", GoUp, CodeBlock(Loop).Child!)
                .Click("InspectClose"))
            .RideUpTo(12)),
        (3, "sky-steps", route => route
            .Build(editor => editor.Place("Platform_Forest", 5, 4).Place("Platform_Forest", 11, 6)
                .Place("Platform_Forest", 17, 8))
            .Jump(2.6f, 5.8f).Jump(6.8f, 11.8f).Jump(12.8f, 17.8f).Jump(18.8f, 24)),
    ];

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_first_mission_of_each_island_is_won_from_the_map(int width, int height)
    {
        using var game = SignedIn();
        var picture = Album.Album.Frame("missions", width, height, "en");
        game.Call(done => ApiConnection.UserTutorialAbort(3, done));
        FinishEachWithAStar(game);

        game.Click("Menu/Learn");
        foreach (var (island, file, win) in Firsts)
        {
            // The end screen's way back leads to the map again.
            game.Wait(1).WaitUntil(() => Map.missions.Count > 0).Click($"Island{island}").Wait(0.5f)
                .Settle().Screenshot($"{picture}-map-{island}");
            game.Click("Mission1").Wait(0.3f).Settle().Screenshot($"{picture}-bubble-{island}").Click("MissionPlay");
            var route = new Route(game).Launched(file);
            Assert.Equal(island, Settings.levelData.adventure.islandIndex);
            Assert.Equal(3, win(route).WinMission());
            game.Screenshot($"{picture}-end-{island}").Click("MissionBack").WaitForMenus();
        }

        Assert.Equal(3, Map.missions.Find(mission => mission.adventure.Lesson_idLesson == 131)!.score!.stars);
    }

    // Every mission is opened and finished with one star, in the order that unlocks them, as a player would have.
    static void FinishEachWithAStar(Journey game)
    {
        int[] missions = [101, 102, 103, 104, 105, 111, 112, 113, 114, 115, 116, 121, 122, 123, 124, 125, 126, 127, 128,
            131, 132, 133, 134, 135, 136, 137];
        foreach (var id in missions)
            game.FinishMission(id);
    }
}
