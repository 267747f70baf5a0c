namespace Tavlox.Journeys.FirstTime;

/// <summary>The shop tutorial lifts the shop button, then the classic chest's tile, and reports its end once.</summary>
public sealed class ShopTutorialTests
{
    [Fact]
    public void The_shop_tutorial_leads_from_the_shop_button_to_the_tutorial_chest_and_lets_popups_close_again()
    {
        using var game = Journey.SignedIn();
        var tutorial = Scene.Add(new SceneObject(nameof(TutoShop)).With(new TutoShop())).Require<TutoShop>();
        tutorial.Init();
        tutorial.LaunchTuto();
        game.Settle().Wait(0.5f).Screenshot("shop-tutorial-button");
        Assert.Equal((TutoShop.Step.SHOP, true), (tutorial.currentStep, tutorial.displayingStep));

        game.Click(MainSceneGuiManager.instance!.btnShop.Name + "(Lifted)").Settle();
        game.WaitUntil(() => tutorial.copy is { Exists: true } && tutorial.isInAnimDisplay, what: "the chest's tile").Wait(1.5f);
        game.Screenshot("shop-tutorial-chest");
        // While the tile is being shown, the shop button opens nothing more.
        BtnShop.OpenShop();
        Assert.Single(game.Network.Calls("getAllInfoChest"));

        game.Click(ShopManager.Instance.ClassicChestBtn!.SceneObject.Name + "(Lifted)").Settle();
        game.WaitUntil(() => TutoShop.instance is null, what: "the tutorial to end");

        Assert.Single(game.Network.Calls("tutorialStepAchieveByType"));
        Assert.Equal("4", game.Network.Calls("tutorialStepAchieveByType")[0].Request.Form!["TutorialType"]);
        Assert.True(PopUpCameraManager.instance!.closeWhenClickOut);
        Assert.False(ControllerSystem.Instance.isInTutoShop);
        Assert.True(ShopManager.Instance.chestPopup!.SceneObject.Active);
    }
}
