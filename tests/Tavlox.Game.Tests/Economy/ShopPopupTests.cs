namespace Tavlox.Game.Tests;

public class ShopPopupTests
{
    [Fact]
    public void The_gains_summary_cards_what_a_chest_gave_and_takes_it_with_one_action()
    {
        using var game = Journey.SignedIn();
        var objects = Main.LevelObject.SelectMany(list => list).DistinctBy(entry => entry.idBrickParent).Take(2).ToList();
        var item = Main.allCustomizationObjects[0];
        var owned = Main.UserData.customizationObjects.Count;
        List<Chest.Element> elements =
        [
            new(1, 0, objects[0].idBrickParent, 3), new(2, 0, objects[1].idBrickParent, 0), new(3, 0, -77, 2),
        ];
        var popup = ShopManager.Instance.chestPopupGain!;

        popup.OpenPopup(elements, [item], ShopPopup.ChestType.Tutorial);
        popup.OpenPopup(elements, [item], ShopPopup.ChestType.Tutorial);
        game.Wait(0.5f).Screenshot("chest-gains");

        Assert.Equal("LABEL_FIRST_REWARD", popup.chestName.Term);
        Assert.Single(popup.panelGain.GetAllInChildren<ObjectGainCard>());
        Assert.Single(popup.panelGain.GetAllInChildren<CustomizationGainCard>());
        Assert.Equal(owned + 2, Main.UserData.customizationObjects.Count);
        game.Click("Shop/GetAll").Settle().Wait(0.5f);
        Assert.False(popup.SceneObject.Active);
    }

    [Fact]
    public void The_gems_popup_grows_to_lead_to_the_shop_and_opens_collapsed_again()
    {
        using var game = Journey.SignedIn();
        var popup = CompletePurchaseWithHardCurrency.Shared!;
        var pressed = new List<CompletePurchaseWithHardCurrency.ButtonClicked>();
        popup.OnButtonClicked += pressed.Add;

        popup.OpenPopup(7, this);
        popup.ClickCompletePurchaseWithHardCurrency();
        popup.ClickCompletePurchaseWithHardCurrency();
        popup.ExpandPopup();
        game.Wait(0.3f);
        popup.OpenPopup(3, this);
        game.Wait(1);

        Assert.Equal([CompletePurchaseWithHardCurrency.ButtonClicked.FirstButton], pressed);
        Assert.Equal((popup.shrinkedSize, false, "3"), (popup.expandable.Height, popup.secondButton.Active, popup.completePurchaseButtonText.Text));
        popup.ExpandPopup();
        game.Wait(1);
        Assert.True(popup.secondButton.Active);
        Assert.InRange(popup.expandable.Height, popup.HeightAt(popup.animationLength) - 1, popup.HeightAt(popup.animationLength) + 20);
    }
}
