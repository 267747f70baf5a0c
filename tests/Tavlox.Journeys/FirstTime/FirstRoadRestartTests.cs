namespace Tavlox.Journeys.FirstTime;

/// <summary>The game is closed at each stage of the fast-publish road and started again.</summary>
public sealed class FirstRoadRestartTests
{
    const int Group = 5;

    /// <summary>
    /// Before its starting chest the road begins again from the start. Later it ends on the main menu, and every level,
    /// coin and gem that it gave stays the player's.
    /// </summary>
    [Theory]
    [InlineData(0), InlineData(1), InlineData(2), InlineData(3), InlineData(4), InlineData(5), InlineData(6), InlineData(7)]
    public void A_restart_at_any_stage_resumes_the_road_or_ends_it_on_the_menu_with_nothing_lost(int stagesDone)
    {
        using var game = Journey.NewPlayer(Group);
        var road = new FirstRoad(game, new Guide(game, Device.Mouse, $"first-road-restart-{stagesDone}"));
        Func<FirstRoad>[] stages =
        [
            road.PlayFirstLevel, road.OpenFirstChest, road.BridgeTheGap, road.Publish, road.MeetFirstVisitor,
            road.OpenSecondChest, road.PlayAgain,
        ];
        if (stagesDone == 0)
            // Closed as the starting chest is asked for, before its answer is taken.
            game.WaitUntil(() => game.Network.Calls("openABuyableChestWithHardTransfer").Count > 0);
        foreach (var stage in stages.Take(stagesDone))
            stage();
        var (levels, money) = stagesDone == 0 ? ([], default) : (OwnLevels(game.Settle()), Money());

        game.Relaunch();
        if (stagesDone == 0)
        {
            // Nothing was given yet: the road starts over and can be followed.
            road.PlayFirstLevel();
            Assert.True(Main.inFTUEFastPublish);
            return;
        }

        game.WaitForMenus().Wait(1).Settle();
        Assert.Equal((false, ControllerSystem.State.MainMenu), (Main.inFTUEFastPublish, ControllerSystem.GetState()));
        Assert.Equal(stagesDone == stages.Length ? 3 : -1, game.TutorialSteps().FastPublish);
        Assert.Equal(levels, OwnLevels(game));
        Assert.True(Money().Coins >= money.Coins && Money().Gems >= money.Gems);

        // The road is over, so leaving its level asks nothing.
        game.OpenLevel(TutorialLevelSlot.Slot).Press(Key.Escape).Settle().Click("Quit").WaitForMenus();
    }

    static (int Coins, int Gems) Money() => (Main.UserData.profile.softCurrency, Main.UserData.profile.hardCurrency);

    static List<(int Slot, bool Published)> OwnLevels(Journey game) =>
        [.. game.Call<List<LevelData>>(ApiConnection.LevelLoadAllPreview).Select(level => (level.mapIndex, level.published))
            .Order()];
}
