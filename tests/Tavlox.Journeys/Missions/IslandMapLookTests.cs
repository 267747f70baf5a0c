using Tavlox.Api;
using Tavlox.App;
using Tavlox.Learning;
using static Tavlox.Testing.Journey;

namespace Tavlox.Journeys.Missions;

/// <summary>
/// The first island's map as a new player finds it, halfway across and finished: stones join every point to the next,
/// walked up to the point to play and bare beyond it, and each point says whether it is locked, won or next.
/// </summary>
public sealed class IslandMapLookTests
{
    static LearnMenuManager Map => LearnMenuManager.Instance!;

    static AdventureIsland FirstIsland => Map.maps[0];

    // The point to play keeps its islet's half width and more between its middle and the screen's right edge.
    const float MinRoomRightOfNext = 128, DesignWidth = 1280;

    [Theory]
    [Trait("Window", "yes")]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void Stones_join_every_point_and_are_walked_up_to_the_point_to_play(int width, int height)
    {
        using var game = SignedIn();
        var picture = Album.Album.Frame("island-map", width, height, "en");
        // As a player back from the first steps of making a level, before the missions' guide has begun.
        game.Call(done => ApiConnection.UserTutorialReset(3, done));
        Main.UserData.profile.adventureTutorialStep = 0;
        game.Click("Menu/Learn").Wait(1).WaitUntil(() => Map.missions.Count > 0).Settle().Screenshot($"{picture}-new");
        AssertIsland(stars: [], guided: true);

        game.FinishMission(101, stars: 3).FinishMission(102, stars: 1).FinishMission(103, stars: 2);
        Reload(game).Screenshot($"{picture}-halfway");
        AssertIsland(stars: [3, 1, 2], guided: true);

        // Out of the guide, the player's prints show on the stones walked.
        game.Call(done => ApiConnection.UserTutorialAbort(3, done));
        game.FinishMission(104, stars: 2).FinishMission(105, stars: 3);
        Reload(game).Screenshot($"{picture}-finished");
        AssertIsland(stars: [3, 1, 2, 2, 3], guided: false);
    }

    static Journey Reload(Journey game)
    {
        game.Call(done => Main.LoadProfile(result => done(result, -1)));
        game.Call(done => Main.LoadMission(result => done(result, -1)));
        return game.Wait(1).Settle();
    }

    // The points won, in order, with their stars; the one after them is to play, and the rest are locked. While the
    // guide runs, the island's track with the player's prints is put away, and the stones stay.
    static void AssertIsland(int[] stars, bool guided)
    {
        var points = FirstIsland.Points.ToList();
        Assert.Equal(5, points.Count);
        for (var index = 0; index < points.Count; index++)
        {
            var point = points[index];
            var (won, next) = (index < stars.Length, index == stars.Length);
            Assert.Equal(!won && !next, point.isLocked);
            Assert.Equal(point.isLocked, point.lockMark.ActiveInTree);
            Assert.Equal(next, point.here.ActiveInTree);
            if (next)
                Assert.InRange(point.SceneObject.UiRect!.ScreenRect.Center.X, 0, Screen.Width - MinRoomRightOfNext * Screen.Width / DesignWidth);
            Assert.Equal(won, point.starContainer.ActiveInTree);
            if (won)
                Assert.Equal(stars[index], point.starImages.Count(star => star.Sprite?.Name == "star"));
        }

        for (var index = 0; index < points.Count - 1; index++)
        {
            var stones = FirstIsland.paths[index].GetAllInChildren<Image>().ToList();
            var walked = !points[index + 1].isLocked;
            Assert.NotEmpty(stones);
            Assert.All(stones, stone => Assert.True(stone.SceneObject.ActiveInTree && stone.Color.A == 1,
                $"A stone to point {index + 2} is not plainly drawn."));
            Assert.Equal(walked && !guided, FirstIsland.prints[index].ActiveInTree);
            Assert.All(stones, stone => Assert.Equal(walked ? AdventureIsland.TroddenStone : AdventureIsland.UntroddenStone,
                stone.Sprite?.Path));
        }
    }
}
