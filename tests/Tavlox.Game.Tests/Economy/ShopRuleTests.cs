/*
 * Checks the sums behind the shop: gems that cover missing coins, the height of a list of tiles,
 * slot prices, the number of pieces in a currency effect, and how a currency offer is read from
 * JSON. Each theory feeds rows of inputs and the expected result straight to one static method, so
 * no level or screen is opened. Two theories first write the exchange rate, and one of them the
 * player's coins, into static state of Main that stays set afterwards.
 */
using Tavlox.Api;
using Tavlox.App;
using Tavlox.Economy;

namespace Tavlox.Game.Tests;

public class ShopRuleTests
{
    // The server's rule: whole gems, none beyond what the coins need.
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(25, 1)]
    [InlineData(26, 2)]
    [InlineData(40, 2)]
    [InlineData(300, 12)]
    public void A_chest_short_of_coins_asks_for_the_gems_that_cover_the_shortfall(int missing, int gems)
    {
        // The rate is static and must be set before the call. At 25 coins a gem, 25 missing coins
        // cost 1 gem and 26 already cost 2, as a part gem counts as a whole one.
        Main.hardCurrencyInSoft = 25;

        Assert.Equal(gems, ComplementWithHardPopup.GemsFor(missing));
    }

    // Padding of 30 and 40 between rows: an empty list's bottom lies 10 above its top.
    [Theory]
    [InlineData(0, -10)]
    [InlineData(1, 180)]
    [InlineData(2, 370)]
    public void The_collection_is_as_tall_as_its_rows_of_tiles(int rows, float height) =>
        Assert.Equal(height, MenuCollection.ListHeight(rows, 150));

    /// <summary>
    /// The price is the initial one times the coefficient once for every slot already bought: 150 ×
    /// 3 × 3 = 1350 for the third slot. A coefficient of 1 keeps it flat.
    /// </summary>
    [Theory]
    [InlineData(100, 2, 0, 100)]
    [InlineData(100, 2, 3, 800)]
    [InlineData(250, 1, 4, 250)]
    [InlineData(150, 3, 2, 1350)]
    public void Each_level_slot_costs_more_than_the_last(int initial, int coefficient, int bought, int price) =>
        Assert.Equal(price, BuySlot.PriceOf(initial, coefficient, bought));

    /// <summary>
    /// The shortfall is rounded up to whole gems: 150 coins at 100 a gem make 2. A rate of 0 counts
    /// as 25, hence 6, and a player with coins to spare is asked for 0.
    /// </summary>
    [Theory]
    [InlineData(1000, 850, 100, 2)]
    [InlineData(1000, 900, 100, 1)]
    [InlineData(1000, 850, 0, 6)]
    [InlineData(100, 400, 25, 0)]
    [InlineData(400, 0, 25, 16)]
    public void Offers_and_slots_ask_for_the_gems_that_cover_the_missing_coins(int price, int coins, int rate, int gems)
    {
        (Main.hardCurrencyInSoft, Main.UserData.profile.softCurrency) = (rate, coins);

        Assert.Equal(gems, DailyOfferManager.GemsForShortfall(price));
    }

    /// <summary>
    /// Up to 19 there is one piece for each unit. The rule changes at 20, which gives 25 pieces,
    /// and the count stops growing at 200.
    /// </summary>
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
        // The JSON names the currency being sold. Its amount, 500, goes to that currency's value
        // and the cost, 20, to the other, so the same numbers swap places between the rows.
        var offer = (DailyCurrencyOffer)ShopReader.DailyOffers(
            Json.Parse($$"""{ "Currency": "{{currency}}", "nbCurrency": 500, "costCurrency": 20, "Customization": {} }"""))[0];

        Assert.Equal((forCoins, soft, hard), (offer.canBePurchasedWithSoftCurrency, offer.softCurrencyValue, offer.hardCurrencyValue));
    }
}
