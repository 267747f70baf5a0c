using Tavlox.Api;
using Tavlox.App;
using Tavlox.Learning;
using Tavlox.Level;

namespace Tavlox.Journeys.FirstTime;

/// <summary>A new player of the fast-publish group, from their first sign-in to a second publication.</summary>
public sealed class FastPublishRoadTests
{
    const int Group = 5;

    [Fact]
    [Trait("Window", "yes")]
    public void A_new_player_is_led_from_nothing_to_a_published_level_with_the_mouse_and_keyboard()
    {
        using var game = Journey.NewPlayer(Group);
        var guide = new Guide(game, Device.Mouse, "first-road");
        var (before, withChest) = StartingChest(game);

        var road = new FirstRoad(game, guide);
        road.PlayFirstLevel();
        // The chest's coins and gems came on top of the new account's, as the server counts them.
        Assert.True(withChest.Coins > before.Coins && withChest.Gems >= before.Gems);
        Assert.Equal(ServerMoney(game), withChest);
        road.OpenFirstChest().BridgeTheGap().Publish().MeetFirstVisitor().OpenSecondChest().PlayAgain();

        AssertTheRoadIsWalked(game);

        road.LeaveToMenu();
    }

    /// <summary>
    /// The balances as the starting chest is asked for, and as its answer leaves them, before the server's next answer
    /// brings its own: that answer is held back a while, so the chest's is seen alone.
    /// </summary>
    static ((int Coins, int Gems) Before, (int Coins, int Gems) WithChest) StartingChest(Journey game)
    {
        game.Network.On("tutorialStepAchieveByType", call => call.FramesBack = 30);
        game.WaitUntil(() => game.Network.Calls("openABuyableChestWithHardTransfer").Count > 0, what: "the starting chest");
        var before = Money();
        game.WaitUntil(() => game.Network.Calls("tutorialStepAchieveByType").Count > 0, what: "the chest's answer");
        return (before, Money());
    }

    /// <summary>What a walked road leaves: its four chests in order, the flow marked done, and the template's copy in slot 1.</summary>
    static void AssertTheRoadIsWalked(Journey game)
    {
        Assert.Equal([FTUEFastPublish.StartingChest, FTUEFastPublish.ClassicChest, FTUEFastPublish.LegendaryChest,
            FTUEFastPublish.ClosingChest], FirstRoad.OpenedChests(game));
        Assert.Equal(1, Prefs.GetInt("CompletedFTUE"));
        Assert.Equal(3, game.TutorialSteps().FastPublish);
        var levels = game.Call<List<LevelData>>(ApiConnection.LevelLoadAllPreview);
        Assert.Equal(TutorialLevelSlot.TemplateLevelId, levels.Single(level => level.mapIndex == 1).copiedFromId);
    }

    static (int Coins, int Gems) Money() => (Main.UserData.profile.softCurrency, Main.UserData.profile.hardCurrency);

    static (int Coins, int Gems) ServerMoney(Journey game) =>
        game.Call<UserData>(done => ApiConnection.UserLoadProfile(done)).profile is var profile
            ? (profile.softCurrency, profile.hardCurrency) : default;

    [Fact]
    public void A_french_player_on_a_large_screen_is_led_the_same_road_in_french()
    {
        using var game = Journey.NewPlayer(Group);
        Screen.Resize(1920, 1080);
        Localisation.Language = "fr-FR";
        var road = new FirstRoad(game, new Guide(game, Device.Mouse, "first-road-fr"));
        road.PlayFirstLevel().OpenFirstChest().BridgeTheGap().Publish().MeetFirstVisitor().OpenSecondChest().PlayAgain();

        Assert.Equal(1, Prefs.GetInt("CompletedFTUE"));
        road.LeaveToMenu();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_player_who_reaches_the_finish_before_the_guide_expects_is_led_on_to_publish(bool shoots)
    {
        using var game = Journey.NewPlayer(Group);
        var road = new FirstRoad(game, new Guide(game, Device.Mouse, shoots ? "first-road-past-guide" : "first-road-no-shot"));
        road.PlayFirstLevel().OpenFirstChest().BridgeTheGap().Publish().MeetFirstVisitor().OpenSecondChest();
        if (shoots)
            road.PlayAgainPastTheGuide();
        else
            road.PlayAgainWithoutShooting();

        AssertTheRoadIsWalked(game);
    }

    [Fact]
    [Trait("Window", "yes")]
    public void A_new_player_is_led_from_nothing_to_a_published_level_with_a_gamepad_alone()
    {
        using var game = Journey.NewPlayer(Group);
        var guide = new Guide(game, Device.Gamepad, "first-road-pad");

        var road = new FirstRoad(game, guide);
        road.PlayFirstLevel().OpenFirstChest().BridgeTheGap().Publish().MeetFirstVisitor().OpenSecondChest().PlayAgain();

        AssertTheRoadIsWalked(game);

        road.LeaveToMenu();
    }
}
