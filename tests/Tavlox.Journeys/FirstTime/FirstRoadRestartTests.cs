using Tavlox.Api;
using Tavlox.App;
using Tavlox.Learning;
using Tavlox.Level;
using Tavlox.Menus;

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
            road.PlayFirstLevel, road.OpenFirstChest, road.BridgeTheGap, road.Publish, () => road.MeetFirstVisitor(),
            () => road.OpenSecondChest(), () => road.PlayAgain(),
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

    /// <summary>
    /// Closed once the road is over on screen and its closing chest is given, but before the game hears the chest's answer
    /// and tells the server that the road is done: it ends on the main menu, and that chest is not given again.
    /// </summary>
    [Fact]
    public void A_restart_between_the_closing_chest_and_the_last_step_ends_on_the_menu_with_nothing_given_twice()
    {
        using var game = Journey.NewPlayer(Group);
        var served = false;
        game.Network.On("openABuyableChestWithHardTransfer", call =>
        {
            if (call.Request.Form!["IdInfoChest"] != FTUEFastPublish.ClosingChest.ToString())
                return;
            call.Served = () => served = true;
            call.FramesBack = int.MaxValue;
        });
        var road = new FirstRoad(game, new Guide(game, Device.Mouse, "first-road-restart-closing"));
        road.PlayFirstLevel().OpenFirstChest().BridgeTheGap().Publish().MeetFirstVisitor().OpenSecondChest()
            .PlayAgain(settle: false);
        game.WaitUntil(() => served, what: "the closing chest");
        Assert.Equal(FTUEFastPublish.ClosingChest, FirstRoad.OpenedChests(game)[^1]);
        var reached = game.TutorialSteps().FastPublish;
        Assert.InRange(reached, 1, 2);
        var (levels, money) = (OwnLevels(game), ServerMoney(game));

        game.Relaunch().WaitForMenus().Wait(1).Settle();
        Assert.Equal((false, ControllerSystem.State.MainMenu), (Main.inFTUEFastPublish, ControllerSystem.GetState()));
        Assert.Empty(FirstRoad.OpenedChests(game));
        Assert.Equal(levels, OwnLevels(game));
        Assert.Equal((money, money), (Money(), ServerMoney(game)));
        // Nor does the road start again.
        Assert.Equal(reached, game.TutorialSteps().FastPublish);
    }

    /// <summary>
    /// A second account signed up in the same game walks the road again, whether the first walked it to its end or left it
    /// half-way: the guide follows the second alone, and the chests that it promises are given, as they were to the first.
    /// </summary>
    [Theory]
    [InlineData(true), InlineData(false)]
    public void A_second_account_in_the_same_game_is_led_and_given_the_promised_chests_again(bool firstWalksItAll)
    {
        using var game = Journey.NewPlayer(Group);
        var first = new FirstRoad(game, new Guide(game, Device.Mouse, $"first-road-again-alice-{firstWalksItAll}"))
            .PlayFirstLevel().OpenFirstChest();
        if (firstWalksItAll)
        {
            first.BridgeTheGap().Publish().MeetFirstVisitor().OpenSecondChest().PlayAgain();
        }
        else
        {
            // Left from the editor, with the guide waiting on the gap.
            game.Press(Key.Escape).Settle().Click("Quit").Settle().Click("Dismiss").WaitForMenus().Settle();
        }

        game.LogOut().Click("Start/Start").Settle().Click("SignIn/NewAccount").Settle()
            .Fill("Your Email", Journey.EmailOf("Bob")).Fill("SignIn/Password", Journey.Password).Fill("SignIn/Name", "Bob")
            .Click("Submit").Settle();
        new FirstRoad(game, new Guide(game, Device.Mouse, $"first-road-again-bob-{firstWalksItAll}")).PlayFirstLevel().OpenFirstChest()
            .BridgeTheGap().Publish().MeetFirstVisitor().OpenSecondChest();
    }

    static (int Coins, int Gems) ServerMoney(Journey game) =>
        game.Call<UserData>(done => ApiConnection.UserLoadProfile(done)).profile is var profile
            ? (profile.softCurrency, profile.hardCurrency) : default;

    static (int Coins, int Gems) Money() => (Main.UserData.profile.softCurrency, Main.UserData.profile.hardCurrency);

    static List<(int Slot, bool Published)> OwnLevels(Journey game) =>
        [.. game.Call<List<LevelData>>(ApiConnection.LevelLoadAllPreview).Select(level => (level.mapIndex, level.published))
            .Order()];
}
