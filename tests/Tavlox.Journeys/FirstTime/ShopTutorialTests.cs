using Tavlox.Economy;
using Tavlox.Learning;
using Tavlox.Level;
using Tavlox.Menus;

namespace Tavlox.Journeys.FirstTime;

/// <summary>
/// A new account of the chests-only group takes its two chests, comes back to the main menu, and is shown the shop: the
/// shop button, then the classic chest's tile, each lifted above a dimmed screen. The server hears of the end once.
/// </summary>
public sealed class ShopTutorialTests
{
    const int Group = 4;
    const string Done = "tutorialStepAchieveByType";

    static TutoShop Tutorial => TutoShop.instance ?? throw new JourneyFailure("No shop tutorial runs.");

    [Theory]
    [InlineData(Device.Mouse)]
    [InlineData(Device.Gamepad)]
    public void A_new_account_is_led_from_the_shop_button_to_the_tutorial_chest_once(Device device)
    {
        using var game = Journey.NewPlayer(Group);
        var name = device == Device.Gamepad ? "shop-tutorial-pad" : "shop-tutorial";
        ReachTheMainMenu(game);
        AssertShows(game, TutoShop.Step.SHOP);
        game.Screenshot($"{name}-shop");
        // Back opens nothing beneath the dimmed screen.
        game.Press(device == Device.Gamepad ? Key.PadEast : Key.Escape).Settle();
        Assert.False(PopupManager.instance.IsSettingsActive(), "Back opened the settings under the guide.");
        AssertShows(game, TutoShop.Step.SHOP);

        if (device == Device.Gamepad)
            game.Press(Key.PadNorth).Settle();
        else
            game.Click(MainSceneGuiManager.instance!.btnShop.Name + "(Lifted)").Settle();
        WaitForTheTile(game);
        AssertShows(game, TutoShop.Step.CHEST);
        game.Screenshot($"{name}-chest");
        // While the tile is shown, the shop button opens nothing more.
        BtnShop.OpenShop();
        Assert.Single(game.Network.Calls("getAllInfoChest"));

        if (device == Device.Gamepad)
            game.Press(Key.PadSouth).Settle();
        else
            game.Click(Tutorial.copy!.Name).Settle();
        game.WaitUntil(() => TutoShop.instance is null, what: "the tutorial to end").Wait(0.5f);
        game.Screenshot($"{name}-reward");

        Assert.Single(game.Network.Calls(Done), call => call.Request.Form!["TutorialType"] == "4");
        Assert.Equal(1, game.TutorialSteps().Shop);
        Assert.True(PopUpCameraManager.instance!.closeWhenClickOut);
        Assert.False(ControllerSystem.Instance.isInTutoShop);
        // The press shows the classic chest itself: what it holds, and its price to buy it with the coins.
        var popup = ShopManager.Instance.chestPopup!;
        Assert.True(popup.SceneObject.ActiveInTree);
        Assert.Equal(ShopManager.ChestID.Classic, popup.chestID);
        Assert.True(popup.btnBuy.SceneObject.ActiveInTree && popup.classicReward.ActiveInTree, "The chest shows nothing to take.");

        // Once per account: the main menu comes again without it.
        ShopManager.Instance.chestPopup!.Close();
        game.BackToMenus();
        MainSceneGuiManager.instance!.goToMainMenu();
        game.WaitUntil(() => MainSceneGuiManager.instance.MainMenu.ActiveInTree, what: "the main menu").Wait(1);
        Assert.Null(TutoShop.instance);
    }

    [Fact]
    public void Without_an_answer_the_tutorial_waits_hidden_and_popups_close_again()
    {
        using var game = Journey.NewPlayer(Group);
        ReachTheMainMenu(game);
        game.Click(MainSceneGuiManager.instance!.btnShop.Name + "(Lifted)").Settle();
        WaitForTheTile(game);
        // The server records the end, but its answer is still on its way when the test looks.
        game.Network.On(Done, exchange => exchange.FramesBack = int.MaxValue);

        game.Click(Tutorial.copy!.Name).Wait(1);

        Assert.True(PopUpCameraManager.instance!.closeWhenClickOut);
        Assert.False(Tutorial.displayingStep);
        Assert.False(Tutorial.step!.Active);
    }

    // The chests-only road: the two chests come in the editor, and the way back leads through the levels' screen.
    static void ReachTheMainMenu(Journey game)
    {
        game.WaitForLevel().WaitUntil(() => game.Network.Calls("tutorialAbortByType").Count > 0, what: "the chests").Settle();
        Assert.Null(TutoShop.instance);
        game.BackToMenus();
        Assert.Null(TutoShop.instance);
        game.Click("Back").Settle().WaitUntil(() => TutoShop.instance is not null, what: "the shop tutorial").Wait(0.5f);
    }

    static void WaitForTheTile(Journey game) =>
        game.WaitUntil(() => Tutorial is { isInAnimDisplay: true, step: { } overlay } && Tutorial.copy?.Parent == overlay
            && overlay.Get<TutoStepItem>()!.bgBtn.SceneObject.ActiveInTree, what: "the chest's tile above the dimmed shop")
            .Settle();

    static void AssertShows(Journey game, TutoShop.Step step)
    {
        var overlay = Tutorial.step!.Require<TutoStepItem>();
        Assert.Equal((step, true), (Tutorial.currentStep, Tutorial.displayingStep));
        Assert.Equal(SortingLayerNames.Loader, overlay.SceneObject.Require<Canvas>().SortingLayer);
        Assert.True(overlay.bgBtn.SceneObject.ActiveInTree, "The screen is not dimmed.");
        Assert.True(Tutorial.copy is { Exists: true, ActiveInTree: true }, "No copy is lifted.");
        Assert.Same(Tutorial.copy, UiFocus.Selected);
        Assert.True(game.Shows(step == TutoShop.Step.SHOP ? "TutoShop_Shop" : "TutoShop_Chest"), "The guide says nothing.");
    }
}
