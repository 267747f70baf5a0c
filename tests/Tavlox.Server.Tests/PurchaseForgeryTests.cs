/*
 * Sends forged, repeated and unpaid purchases and compares the player's balance before and after.
 * SetMoney first puts the account at sums chosen around a price, so that a wrong charge or gift of
 * even one gem shows. Real-money orders go through FakeStore, which a test puts into Options
 * before the first call starts the server and in which it marks orders as paid by hand.
 */
using Tavlox.Server.Shop;

namespace Tavlox.Server.Tests;

/// <summary>The server decides every price, draw and amount: a client that names its own gets nothing more.</summary>
public sealed class PurchaseForgeryTests : ServerTest
{
    const int Classic = 1, Legendary = 4, Given = 426, GemBundle = 2;

    /// <summary>
    /// Stands in for the payment service. An order starts unpaid and counts as paid once the test
    /// adds its number to Paid.
    /// </summary>
    sealed class FakeStore : IPaymentStore
    {
        public readonly Dictionary<ulong, (string Player, int Bundle, int Cents)> Orders = [];
        public readonly HashSet<ulong> Paid = [];

        public Task<ulong?> StartOrderAsync(string playerId, int bundleId, int priceInCents, string language)
        {
            // Counts up from 7000. Orders are not removed, so the numbers do not repeat.
            var id = (ulong)Orders.Count + 7000;
            Orders[id] = (playerId, bundleId, priceInCents);
            return Task.FromResult<ulong?>(id);
        }

        /// <summary>
        /// Gives the bundle if the order is paid, known and started by this same player, and null
        /// otherwise.
        /// </summary>
        public Task<int?> PaidBundleAsync(string playerId, ulong orderId) => Task.FromResult<int?>(
            Paid.Contains(orderId) && Orders.TryGetValue(orderId, out var order) && order.Player == playerId ? order.Bundle : null);
    }

    [Fact]
    public void Forged_chests_prices_and_amounts_buy_nothing_the_catalogue_does_not_sell()
    {
        var ann = SignUp();
        var price = Server.Backend.Catalogue.GetChest(Classic).Price!.Coins;
        // Leaves ann short of the price by exactly the worth of 2 gems while she holds 3, so the
        // purchase is within reach but not with coins alone.
        SetMoney(ann, coins: price - 2 * Economy.CoinsPerGem, gems: 3);
        Answer Buy(object fields) => ann.Patch("ApiChests/openABuyableChestWithHardTransfer", fields);

        // Unknown or unsold chests, a negative amount of gems, and 1 gem where 2 are needed. The
        // last Classic case sends its own prices and amounts, which do not help, and 3 gems do not
        // reach the Legendary chest.
        foreach (var forged in new object[]
                 {
                     new { IdInfoChest = 9999, HardCurrency = 0 },
                     new { IdInfoChest = Given, HardCurrency = 0 },
                     new { IdInfoChest = Economy.QuestChest, HardCurrency = 3 },
                     new { IdInfoChest = Classic, HardCurrency = -100 },
                     new { IdInfoChest = Classic, HardCurrency = 1 },
                     new { IdInfoChest = Classic, HardCurrency = 0, costSoftCurrency = 0, softCurrency = 0 },
                     new { IdInfoChest = Legendary, HardCurrency = 3 },
                 })
            Buy(forged).Refused();
        Assert.Equal((price - 2 * Economy.CoinsPerGem, 3), (ann.Coins, ann.Gems));

        // Offering more gems than the shortfall is worth pays only what it is worth.
        var won = Buy(new { IdInfoChest = Classic, HardCurrency = 1000 }).Int("ApiChest.hardCurrency");
        // She offers 1000 gems while holding 3. The shortfall takes 2, which leaves 1 plus the
        // gems that the chest contained.
        Assert.Equal((0, 1 + won), (ann.Coins, ann.Gems));
    }

    [Fact]
    public void A_purchase_sent_again_under_its_key_is_paid_once()
    {
        var ann = SignUp();
        var price = Server.Backend.Catalogue.GetChest(Classic).Price!.Coins;
        // Enough for three chests, so a second charge would go through and show in the balance.
        SetMoney(ann, coins: price * 3, gems: 0);
        // Both calls carry this key, which marks the second as the first sent again. It is
        // answered with the same chest, and the coins drop by one price only.
        ann.CallKey = Guid.NewGuid();

        var first = ann.Patch("ApiChests/openABuyableChestWithHardTransfer", new { IdInfoChest = Classic, HardCurrency = 0 });
        var again = ann.Patch("ApiChests/openABuyableChestWithHardTransfer", new { IdInfoChest = Classic, HardCurrency = 0 });
        ann.CallKey = null;
        Assert.Equal(first.Int("ApiChest.idChest"), again.Int("ApiChest.idChest"));
        Assert.Equal(price * 2 + first.Int("ApiChest.softCurrency"), ann.Coins);

        SetMoney(ann, coins: Economy.SlotPrice, gems: 0);
        // Another purchase needs a new key, or it would pass for a repeat of the chest.
        ann.CallKey = Guid.NewGuid();
        ann.Patch("ApiUsersData/buyLevelSlot", new { canUseHardCurrency = true });
        ann.Patch("ApiUsersData/buyLevelSlot", new { canUseHardCurrency = true });
        ann.CallKey = null;
        // One slot more and no coins left: the repeat neither charged nor unlocked again.
        Assert.Equal((0, Economy.StarterSlots + 1), (ann.Coins, ann.Me().Int("ApiUser.ApiUserData.nbLevelUnlocked")));
    }

    [Fact]
    public void Offers_and_slots_take_no_index_flag_or_price_from_the_client()
    {
        var ann = SignUp();
        SetMoney(ann, coins: 0, gems: 0);

        // These calls are not checked by Refused: an offer that was not bought is recognised by
        // the missing owner in the answer.
        foreach (var index in new[] { -1, 5, 99 })
            Assert.Null(ann.Get("ApiDailyoffers/buyItemDailyOffer", new { pType = index, canUseHard = true })
                .Find("ApiDailyoffer.apiUserIdUser"));
        Assert.Null(ann.Get("ApiDailyoffers/buyItemDailyOffer", new { pType = 2, canUseHard = true, priceHCObject = 0 })
            .Find("ApiDailyoffer.apiUserIdUser"));
        var slot = ann.Patch("ApiUsersData/buyLevelSlot", new { canUseHardCurrency = true, price = 0, levelBoughtCount = -5 });

        // The slot's real price is applied in spite of the 0 that was sent, so the answer reports
        // too little money.
        Assert.True(slot.Bool("ApiUserData.errorCurrency"));
        Assert.Equal((0, 0), (ann.Coins, ann.Gems));
    }

    [Fact]
    public void Gems_come_once_for_an_order_that_the_store_says_this_player_paid()
    {
        var store = new FakeStore();
        // Must come before SignUp, whose call starts the server with the options as they are then.
        Options = Options with { Payments = store };
        var (ann, bob) = (SignUp(), SignUp("bob"));
        SetMoney(ann, coins: 0, gems: 0);
        Answer Confirm(Client who, object order) => who.Post("ApiPaymentSteams/confirmTransaction", new { OrderId = order });

        // A service other than the store and a bundle that does not exist are both turned down.
        // Single below also proves that neither left an order behind.
        ann.Post("ApiPayments/createNewPayment", new { IdInfoPayBundle = GemBundle, ServiceName = "PAYPAL", Language = "en" })
            .Refused();
        ann.Post("ApiPayments/createNewPayment", new { IdInfoPayBundle = 99, ServiceName = "SteamPayment", Language = "en" })
            .Refused();
        ann.Post("ApiPayments/createNewPayment", new { IdInfoPayBundle = GemBundle, ServiceName = "SteamPayment", Language = "en" })
            .Accepted();
        var (order, (_, bundle, cents)) = store.Orders.Single();
        // The request named no price, so the 499 cents come from the server.
        Assert.Equal((GemBundle, 499), (bundle, cents));

        // The order of these calls is the test: unpaid, then paid but asked for by bob, then a
        // number that no order can have, then ann's own claim, and last the same claim again.
        // Bob's attempt must not use the order up for ann.
        Confirm(ann, order).Refused();
        store.Paid.Add(order);
        Confirm(bob, order).Refused();
        Confirm(ann, "-1").Refused();
        Confirm(ann, order).Accepted();
        Confirm(ann, order).Refused();

        // Ann started from 0, so 275 is one bundle. Bob still has what he began with.
        Assert.Equal((0, 275, Economy.StarterGems), (ann.Coins, ann.Gems, bob.Gems));
    }
}
