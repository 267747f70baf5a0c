using Tavlox.Api;
using Tavlox.App;
using Tavlox.Character;
using Tavlox.Learning;
using Tavlox.Level;
using Tavlox.Menus;
using Tavlox.Runtime;

namespace Tavlox.Journeys.Missions;

public sealed class MissionMapTests
{
    static LearnMenuManager Map => LearnMenuManager.Instance!;

    [Fact]
    public void The_learn_card_opens_the_islands_and_a_point_launches_its_mission()
    {
        using var game = Journey.SignedIn().Click("Menu/Learn").Wait(1).Settle();
        game.WaitUntil(() => Map.missions.Count > 0).Settle().Screenshot("learn-map");
        Assert.Equal("0 / 5", Map.islandTuto!.Require<IslandTrackElement>().textMissionDone.Text);

        // A locked island's tab says which island opens it, while the pointer is on it.
        var opensIt = Localisation.Format("IslandLocked", Localisation.Translate("Tutorial"));
        game.MoveTo(game.PointOf("Island1")).Settle().Screenshot("learn-island-locked");
        Assert.True(game.Shows(opensIt));
        game.MoveTo(game.PointOf("Mission1") + new Vector2(0, 120)).Settle();
        Assert.False(game.Shows(opensIt));

        // The bubble's dim lies over the whole screen, header and all, and takes the clicks that would reach them.
        Vector2[] header = [game.PointOf("Player"), game.PointOf("Back")];
        // A locked point says what opens it, and Back closes its bubble as it does an open one's.
        game.Click("Mission2").Wait(0.3f).Settle().Screenshot("learn-bubble-locked");
        Assert.True(game.Shows("MissionLocked"));
        Assert.False(game.CanClick("MissionPlay"));
        game.Press(Key.Escape).Settle();
        Assert.False(Map.bulleMission!.Active);
        Assert.False(MenuSettings.IsVisible());

        game.Click("Mission1").Wait(0.3f).Settle().Screenshot("learn-bubble");
        Assert.False(game.Shows("MissionLocked"));
        Assert.All(header, point => Assert.True(Canvas.HitAt(point)?.IsWithin(Map.bulleMission!), $"{Canvas.HitAt(point)?.Name} at {point}"));
        game.Click("MissionPlay").WaitForLevel().Wait(1).Screenshot("mission-start");
        Assert.Equal(Settings.State.Adventure, Settings.state);
        Assert.Equal(1, Settings.levelData.mapIndex);
    }

    // The game's calendar, not the computer's, says how long a dated mission still waits.
    [Fact]
    public void A_dated_mission_counts_its_days_by_the_games_calendar()
    {
        using var game = Journey.SignedIn().Click("Menu/Learn").Wait(1);
        game.WaitUntil(() => Map.missions.Count > 0).Settle();
        Map.missions.Find(mission => mission.adventure is { islandIndex: 0 } && mission.mapIndex == 1)!.adventure.Lesson_idLesson = 402;
        game.Calendar.Advance(new DateTime(2017, 12, 10, 12, 0, 0, DateTimeKind.Utc) - Clock.UtcNow);

        game.Click("Mission1").Wait(0.3f).Settle();

        Assert.True(game.Shows(Localisation.Format("TimerMissionAvailable", 2)));
    }

    static CharacterBehavior Hero => GameManager.Player!;

    // Dabs of the broad brush, or a walker's bridge of single tiles whose gap beneath fills in, and counts.
    [Theory]
    [InlineData(3, "Tile9", 15)]
    [InlineData(2, "Tile9", 14, 15)]
    [InlineData(1, "Tile1", 12, 13, 14, 15, 16, 17, 18, 19)]
    public void Stars_follow_the_ground_painted_and_an_equal_replay_sends_nothing(int stars, string brush, params int[] cells)
    {
        // A designer may open any mission, however few stars they have.
        using var game = Journey.SignedIn(Journey.DesignerName);
        // Out of the tutorial, the guide shows the dirt once and then lets the whole bridge be painted.
        game.Call(done => ApiConnection.UserTutorialAbort(3, done));
        game.Call(callback => Main.LoadMission(result => callback(result, -1)));
        Main.MissionLaunchMode(103);
        game.WaitForLevel().Wait(1);
        Win(game, brush, cells).Screenshot($"mission-end-{stars}");
        Assert.Equal(stars, Lit());
        Assert.Equal(stars, Settings.levelData.score!.stars);

        game.Click("MissionRetry").WaitForLevel().Wait(1);
        Win(game, brush, cells);
        Assert.Single(game.Network.Calls("missionSucceed"));
    }

    static Journey Win(Journey game, string brush, int[] cells)
    {
        GuiGameManager.instance.closeGame();
        game.Wait(1).Click("Slot0(Lesson)").Click(brush);
        foreach (var cell in cells)
            game.ClickCell(cell, 2);
        game.PutToolDown().Click("EditorPlay").Wait(1).Hold(Key.Right);
        foreach (var ledge in new[] { 11.2f, cells.Max() + 0.6f })
            game.WaitUntil(() => Hero.Transform.Position.X >= ledge || LevelManager.hasWon).HoldFor(Key.Space, 0.3f);
        return game.WaitUntil(() => LevelManager.hasWon).Release(Key.Right)
            .WaitUntil(() => GUIManager.Instance.finishLessonMgr!.SceneObject.ActiveInTree).Wait(1.5f).Settle();
    }

    static int Lit()
    {
        var screen = GUIManager.Instance.finishLessonMgr!;
        return new[] { screen.star1, screen.star2, screen.star3 }.Count(star => star.Children[0].Active);
    }
}
