namespace Tavlox.Game.Tests;

public class ShopRuleTests
{
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(13, 2)]
    [InlineData(25, 2)]
    [InlineData(37, 2)]
    [InlineData(40, 3)]
    [InlineData(300, 13)]
    public void A_chest_short_of_coins_asks_for_the_shortfall_in_gems_rounded_and_one_more(int missing, int gems) =>
        Assert.Equal(gems, ComplementWithHardPopup.GemsFor(missing));

    [Theory]
    [InlineData(100, 2, 0, 100)]
    [InlineData(100, 2, 3, 800)]
    [InlineData(250, 1, 4, 250)]
    [InlineData(150, 3, 2, 1350)]
    public void Each_level_slot_costs_more_than_the_last(int initial, int coefficient, int bought, int price) =>
        Assert.Equal(price, BuySlot.PriceOf(initial, coefficient, bought));

    [Theory]
    [InlineData(1000, 850, 100, 1)]
    [InlineData(1000, 850, 0, 0)]
    [InlineData(100, 400, 25, 0)]
    [InlineData(400, 0, 25, 16)]
    public void Offers_and_slots_turn_the_missing_coins_into_gems_rounded_down(int price, int coins, int rate, int gems)
    {
        (Main.hardCurrencyInSoft, Main.UserData.profile.softCurrency) = (rate, coins);

        Assert.Equal(gems, DailyOfferManager.GemsForShortfall(price));
    }

    [Theory]
    [InlineData(19, 19)]
    [InlineData(20, 25)]
    [InlineData(100, 45)]
    [InlineData(800, 200)]
    [InlineData(10000, 200)]
    public void A_large_gain_flies_as_fewer_pieces_than_its_amount(int amount, int pieces) =>
        Assert.Equal(pieces, CurrencyFloatingComponent.ComputeNbCurrenciesVFX(amount));

    [Theory]
    [InlineData("SC", false, 500, 20)]
    [InlineData("HC", true, 20, 500)]
    public void A_currency_offer_sells_one_currency_for_the_other(string currency, bool forCoins, int soft, int hard)
    {
        var offer = (DailyCurrencyOffer)ShopReader.DailyOffers(
            Json.Parse($$"""{ "Currency": "{{currency}}", "nbCurrency": 500, "costCurrency": 20, "Customization": {} }"""))[0];

        Assert.Equal((forCoins, soft, hard), (offer.canBePurchasedWithSoftCurrency, offer.softCurrencyValue, offer.hardCurrencyValue));
    }
}
