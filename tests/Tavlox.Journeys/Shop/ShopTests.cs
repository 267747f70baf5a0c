namespace Tavlox.Journeys;

public sealed class ShopTests
{
    [Fact]
    public void Chests_are_bought_with_coins_and_gems_and_open_card_by_card()
    {
        using var game = Journey.SignedIn().Click("Menu/Shop").Settle().Wait(1).Screenshot("shop");

        game.Click("ClassicChest").Settle().Wait(0.5f).Screenshot("shop-chest").Click("Shop/Buy").Settle().Wait(1.2f)
            .Screenshot("shop-chest-opening");
        var cards = game.TapThroughCards(screenshot: "shop-chest-card");
        game.Screenshot("shop-chest-end").Click("Shop/GetAll").Settle().Wait(0.5f);
        Assert.NotEmpty(cards);
    }
}
