/*
 * Checks that a chest handed out in place of a featured one is shown as free on its tile and in
 * its popup, and leaves the player's money alone. Setting the static override is enough to change
 * the tile, with no reload of the shop, and the price returns once the chest is taken.
 */
using Tavlox.Economy;
using Tavlox.Learning;

namespace Tavlox.Journeys;

public sealed class ChestPriceTests
{
    [Fact]
    public void A_chest_given_in_place_of_a_featured_one_reads_free_everywhere_shows_its_own_drops_and_costs_nothing()
    {
        // The classic chest costs 200 coins, so 100 fall short.
        using var game = Journey.SignedIn().SetServerMoney(coins: 100, gems: 60);
        game.Click("Menu/Shop").Settle().Click("Shop/Chests").Settle().Wait(1);
        var content = ShopManager.Instance.Data!.Content;

        // Too few coins for the classic chest, enough gems for the legendary one: only the first price is in red.
        Assert.Equal(Theme.Berry, content.TextCostClassicChest.Color);
        Assert.Equal(Tone.Text, content.TextCostLegendaryChest.Tone);

        ShopManager.overideChestId = FTUEFastPublish.ClassicChest;
        Assert.Equal(ChestPopup.FreeTerm, content.TextCostClassicChest.Term);
        Assert.Equal(Tone.Text, content.TextCostClassicChest.Tone);

        game.Click("ClassicChest").Settle().Wait(0.6f);
        var popup = ShopManager.Instance.chestPopup!;
        Assert.Equal(ChestPopup.FreeTerm, popup.costText.Term);
        Assert.Equal(ChestPopup.OpenTerm, popup.btnBuy.SceneObject.GetInChildren<Label>()!.Term);
        var given = ShopManager.Instance.GetChest(FTUEFastPublish.ClassicChest)!;
        // Each visible pill becomes one line of text. The single expected line also proves that no
        // other rarity is shown.
        var shown = popup.classicReward.Children.Where(pill => pill.Active)
            .Select(pill => string.Join(" ", pill.GetAllInChildren<Label>().Select(label => label.Text))).ToList();
        Assert.Equal([$"{given.elements.Sum(element => element.quantity)} x {Localisation.Translate("Common")}"], shown);

        game.Click("Shop/Buy").TakeChest();
        // Asks the server, so a charge that the client did not show would be caught.
        Assert.Equal((100, 60), game.Settle().ServerMoney());
        Assert.Equal("200", content.TextCostClassicChest.Text);
    }
}
