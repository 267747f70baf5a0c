/*
 * Lists the day's offers and sells one of them. Both calls build DailyOffers afresh from the
 * catalogue and today's number, so what is sold matches what was listed that day. Buy marks the
 * day, charges through Pay and hands over the goods, and a Refusal thrown on the way ends it. The
 * day's mark, and in BuyItem the item too, come before the payment, so the code depends on a
 * refused call's changes not being saved.
 */
namespace Tavlox.Server.Shop;

/// <summary>The daily offers, of which a player may buy one a day.</summary>
static class OfferCalls
{
    const string NotOnOffer = "That is not on offer today.";
    /// <summary>
    /// With pType, 0 is the trade and 1 the item; 2, 3 and 4 are Objects at index 0, 1 and 2.
    /// </summary>
    const int FirstObjectOffer = 2;

    public static void Map(Routes routes)
    {
        routes.Get("ApiDailyoffers/getCurrentDay", List);
        routes.Get("ApiDailyoffers/buyItemDailyOffer", Buy).Writing()
            .Refused(message => Reply.Json(new { ApiDailyoffer = new { message } }));
    }

    static object List(Call call) => new { ApiDailyoffer = new DailyOffers(call.Catalogue, call.Today).ToJson() };

    static object Buy(Call call)
    {
        var player = call.Player;
        Refusal.If(player.LastOfferDay == call.Today, "You have bought an offer today.");
        player.LastOfferDay = call.Today;

        var offers = new DailyOffers(call.Catalogue, call.Today);
        switch (call.Form.Int("pType", 0, FirstObjectOffer + offers.Objects.Length - 1))
        {
            case 0:
                // Paying comes before earning, so that what the trade brings cannot help to cover
                // its price.
                Pay(call, offers.Trade.Pay);
                player.Earn(offers.Trade.Get);
                break;
            case 1:
                BuyItem(call, offers.Item ?? throw new Refusal(NotOnOffer));
                break;
            case var number:
                var entry = offers.Objects[number - FirstObjectOffer] ?? throw new Refusal(NotOnOffer);
                Pay(call, InCoins(call, offers.GemsFor(entry)));
                Inventory.Give(call, entry.Id, offers.ObjectCount);
                break;
        }

        return new { ApiDailyoffer = PlayerJson.Profile(call), dailyOffer = 0 };
    }

    static void BuyItem(Call call, WardrobeItem item)
    {
        Refusal.If(!OwnedItem.TryGive(call, item), "You already own that.");
        Pay(call, item.Quality == Quality.Legendary ? new Money(Gems: item.Gems) : InCoins(call, item.Gems));
    }

    /// <summary>
    /// Turns a price set in gems into coins: 3 gems at 50 coins each come to 150 coins.
    /// </summary>
    static Money InCoins(Call call, int gems) => new(gems * call.Economy.CoinsPerGem);

    static void Pay(Call call, Money price) =>
        call.Player.Pay(call.Form.Flag("canUseHard") ? call.Player.ToppedUp(price, call.Economy) : price);
}
