using Tavlox.Api;
using Tavlox.App;
using Tavlox.Learning;
using Tavlox.Menus;
using Tavlox.Social;

namespace Tavlox.Journeys;

/// <summary>A player with only a gamepad in hand goes through the island map, the day's quests and the achievements.</summary>
public sealed class GamepadRoadTests
{
    const float PopupSeconds = 0.5f;

    static LearnMenuManager Map => LearnMenuManager.Instance!;

    static SceneObject? Selected => UiFocus.Selected;

    [Fact]
    [Trait("Window", "yes")]
    public void A_gamepad_alone_walks_the_islands_the_daily_quests_and_the_achievements()
    {
        using var game = Journey.SignedIn();
        // As a player who has left the guide and won the first island, so that the second one is open.
        game.Call(done => ApiConnection.UserTutorialAbort(3, done));
        foreach (var id in new[] { 101, 102, 103, 104, 105 })
            game.FinishMission(id, stars: 2);

        // The game reports a step of every achievement, so that collect buttons stand further down the list than its
        // window shows. The server keeps only what the game alone sees happen, within what the played missions let
        // through; it counts plays, votes and publications itself, so those rows read what it counted, after the
        // profile reloads them.
        foreach (var achievement in AchievementManager.Instance.achievement.Where(each => each.condition != CONDITIONS.none))
            AchievementManager.Instance.IncrementCounter(achievement.condition, (int)achievement.level[0]!.conditionValue);
        game.Wait(6);

        WalkTheIslands(game);
        WalkTheDailyQuests(game);
        WalkTheAchievements(game);
    }

    static void WalkTheIslands(Journey game)
    {
        StepTo(game, "Menu/Learn").Press(Key.PadSouth).Wait(1).WaitUntil(() => Map.missions.Count > 0).Settle();
        Assert.True(Map.signLB.Active && Map.signRB.Active);
        Assert.True(Map.SelectedItemEffect.Active);
        game.Screenshot("pad-map");

        var island = Map.maps[0];
        game.Push(PadAxis.LeftX, 1).Wait(0.2f).Push(PadAxis.LeftX, 0).Push(PadAxis.LeftX, 1).Wait(0.2f).Push(PadAxis.LeftX, 0)
            .Push(PadAxis.LeftX, 1).Wait(0.2f).Push(PadAxis.LeftX, 0).Wait(1).Settle().Screenshot("pad-map-stepped");
        var fourth = island.Points.ElementAt(3);
        Assert.Equal(MissionElement.hoverSize, fourth.Transform.LocalScale.X);
        Assert.Equal(MissionElement.normalSize, island.Points.First().Transform.LocalScale.X);
        // The map has followed the point towards the middle of the screen.
        Assert.InRange(fourth.SceneObject.UiRect!.ScreenRect.Center.X, Screen.Width * 0.25f, Screen.Width * 0.75f);

        game.Press(Key.PadRightShoulder).Wait(1).Settle().Screenshot("pad-map-second-island");
        Assert.Equal(LearnMenuManager.IslandState.build, Map.currentIslandState);
        Assert.True(Map.signLB.IsWithin(Map.islandBuild!));

        game.Press(Key.PadSouth).Wait(PopupSeconds).Settle().Screenshot("pad-map-bubble");
        var point = Map.selectedElem!;
        var (bubble, at) = (Map.bulleMissionPanel!.UiRect!.ScreenRect, point.SceneObject.UiRect!.ScreenRect);
        Assert.True(LearnMenuManager.TilesAboveSea(point) <= 2 ? bubble.Bottom > at.Top : bubble.Top < at.Bottom);
        Assert.Equal("Button", Selected?.Name);

        game.Press(Key.PadEast).Settle();
        Assert.False(Map.bulleMission!.Active);
        game.Press(Key.PadEast).Wait(1).Settle();
    }

    static void WalkTheDailyQuests(Journey game)
    {
        StepTo(game, "Menu/Play").Press(Key.PadSouth).Wait(1).Settle().Screenshot("pad-daily");
        var rows = Main.dailyQuests!.Count;
        Assert.True(rows >= 2);
        var quests = DailyQuestRows();
        Assert.Equal(quests[0].playButton.SceneObject, Selected);

        game.Press(Key.PadDown).Settle().Screenshot("pad-daily-second");
        Assert.Equal(quests[1].playButton.SceneObject, Selected);
        Assert.Equal(quests[0].playButton, quests[1].rewardButton.Up);
        // The chest's button closes the ring: below the last quest, and above the first.
        var chest = Tab.finalRewardButton;
        Assert.Equal(chest, quests[^1].playButton.Down);
        Assert.Equal(chest, quests[0].playButton.Up);

        game.Press(Key.PadEast).Wait(1).Settle();
    }

    static DailyQuestTab Tab => Scene.Find<DailyQuestTab>()!;

    static List<DailyQuestItemUI> DailyQuestRows() => [.. Tab.listParent.GetAllInChildren<DailyQuestItemUI>()];

    static void WalkTheAchievements(Journey game)
    {
        game.Press(Key.PadWest).Wait(1).Settle().Screenshot("pad-profile");
        game.Press(Key.PadSouth).Wait(1).Settle().Screenshot("pad-achievements");
        var panel = PopupManager.instance.achievementPanel!;
        var first = Selected!.Require<Button>();
        Assert.Equal("AchievementDetails", first.GetInParents<AchievementDetails>()!.SceneObject.Name);

        // The collect button in sight is the scrollbar's way back into the list.
        game.Wait(0.5f);
        Assert.Equal(first, panel.scrollbar.Left);
        game.Press(Key.PadRight).Settle().Screenshot("pad-achievements-scrollbar");
        Assert.Equal(panel.scrollbar.SceneObject, Selected);
        var before = panel.ScrollView.Offset.Y;
        game.Press(Key.PadDown).Wait(0.5f).Settle().Screenshot("pad-achievements-scrolled");
        Assert.True(panel.ScrollView.Offset.Y > before);

        game.Press(Key.PadUp).Wait(1).Press(Key.PadLeft).Settle();
        Assert.Equal(first, Selected!.Require<Button>());

        // Further down the list, a collect leaves the selection on a control the child can see.
        game.Press(Key.PadRight);
        foreach (var _ in Enumerable.Range(0, 4))
            game.Press(Key.PadDown).Wait(0.3f);
        game.Wait(0.5f).Press(Key.PadLeft).Settle();
        var lower = Selected!.Require<Button>();
        Assert.NotEqual(first, lower);
        Assert.False(InList(panel, first.SceneObject));
        game.Press(Key.PadSouth).Wait(1).Settle().Screenshot("pad-achievements-collected");
        Assert.False(lower.SceneObject.ActiveInTree);
        Assert.True(Selected is { ActiveInTree: true } && Selected.IsWithin(panel.content) && InList(panel, Selected));

        game.Press(Key.PadEast).Wait(PopupSeconds).Settle();
        Assert.False(AchievementsPanelIsOpen(panel));
    }

    /// <summary>Wholly inside the list's window, where it can be seen.</summary>
    static bool InList(AchievementsPanel panel, SceneObject control)
    {
        var (rect, window) = (control.UiRect!.RectIn(panel.ScrollView.UiRect), panel.ScrollView.UiRect.Rect);
        return rect.Bottom >= window.Bottom && rect.Top <= window.Top;
    }

    static bool AchievementsPanelIsOpen(AchievementsPanel panel) => panel.manager.IsOpen;

    /// <summary>Steps the selection with the pad's cross until a control of that name is selected.</summary>
    static Journey StepTo(Journey game, string name)
    {
        foreach (var key in new[] { Key.PadLeft, Key.PadLeft, Key.PadRight, Key.PadRight, Key.PadRight })
        {
            if (Selected?.Name == name)
                return game;
            game.Press(key).Settle();
        }
        Assert.Equal(name, Selected?.Name);
        return game;
    }
}
