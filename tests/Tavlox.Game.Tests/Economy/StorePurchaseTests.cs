/*
 * Covers buying with real money by two routes: the mobile store, through MobileIAPManager, and web
 * invoices, through PaymentManager. The mobile test swaps in FakeStore, which records what it is
 * asked to buy, and compares that record with the bundles requested. The invoice test hands status
 * messages to PaymentManager as JSON and watches whether the payment popup stays open. Both need a
 * signed-in Journey, while the test of product ids calls only static conversions.
 */
using Tavlox.Economy;

namespace Tavlox.Game.Tests;

public sealed class StorePurchaseTests
{
    /// <summary>
    /// Stands in for the platform's store. It becomes ready only when a test calls Start, so the
    /// time before that can be tried as well.
    /// </summary>
    sealed class FakeStore : IStorePurchases
    {
        public readonly List<string> Bought = [];

        public bool IsInitialized { get; private set; }

        /// <summary>
        /// Empty accessors drop the subscriptions, so a purchase here never reports an outcome.
        /// </summary>
        public event Action<string>? PurchaseCompleted { add { } remove { } }
        public event Action<string, string>? PurchaseFailed { add { } remove { } }

        public void Initialize(IReadOnlyList<string> consumableIds, Action<string?> done) => done(null);

        public void Start() => IsInitialized = true;

        /// <summary>
        /// One product is refused although it has an id, which tells "not on sale" apart from "no
        /// such bundle".
        /// </summary>
        public bool IsPurchasable(string productId) => productId != MobileIAPManager.IAP_GEM_CHARIOT;

        public string? LocalPrice(string productId) => "price of " + productId;

        public void Purchase(string productId) => Bought.Add(productId);

        public void ConfirmPurchase(string productId) { }
    }

    [Fact]
    public void Each_bundle_has_its_own_store_product_and_the_ids_between_and_beyond_have_none()
    {
        // The second argument of Range is a count: the ids are 1 to 6 and 11 to 21, 17 in all.
        int[] sold = [.. Enumerable.Range(1, 6), .. Enumerable.Range(11, 11)];

        Assert.All(sold, bundle => Assert.Equal(bundle,
            MobileIAPManager.GetIntBundleFromString(MobileIAPManager.GetStringBundleFromInt(bundle))));
        // The round trip above and this count together show that no two bundles share a product.
        Assert.Equal(sold.Length, sold.Select(MobileIAPManager.GetStringBundleFromInt).Distinct().Count());
        Assert.All([0, 7, 8, 9, 22, -3], bundle => Assert.Null(MobileIAPManager.GetStringBundleFromInt(bundle)));
        // An unknown product and null both give -1, so a mere prefix such as "gem_pack" matches
        // nothing.
        Assert.Equal([20, 1, -1, -1], [.. new[] { "bundle_kelvor_boss", "gem_pack_small", "gem_pack", null }
            .Select(MobileIAPManager.GetIntBundleFromString)]);
    }

    [Fact]
    public void Only_a_bundle_with_a_product_on_sale_is_bought_and_only_once_the_store_is_ready()
    {
        using var game = Journey.SignedIn().AllowErrors("could not retrieve price");
        var store = new FakeStore();
        ShopManager.MobileStore = store;
        var manager = MobileIAPManager.Instance;

        // Asked for before the store is ready, this purchase must leave no trace: bundle 3 appears
        // once in Bought, from the loop below.
        manager.BuyConsumable(3);
        store.Start();
        // Bundle 7 has no product and 6 is the one the fake refuses, so only 3 and 15 get through,
        // in that order.
        foreach (var bundle in new[] { 7, 6, 3, 15 })
            manager.BuyConsumable(bundle);

        Assert.Equal(["gem_pack_bag", "bundle_fighter"], store.Bought);
        Assert.Equal(("price of bundle_fighter", "ERROR"),
            (manager.GetBundleLocalPriceString(15), manager.GetBundleLocalPriceString(9)));
        Assert.Contains(game.LogEntries, entry => entry is { Severity: LogSeverity.Error, Message: var message }
            && message.StartsWith("IAP GetBundleLocalPrice(9)", StringComparison.Ordinal));
    }

    [Fact]
    public void A_web_invoice_keeps_its_popup_while_pending_and_closes_it_once_paid()
    {
        using var game = Journey.SignedIn();
        var payment = PaymentManager.Instance;
        payment.onInitPayment();
        game.Wait(0.5f);
        Assert.True(game.Shows("Payment/InBrowser"));

        // A pending status must leave the popup alone. The wait gives it time to close wrongly
        // before the check.
        payment.onCheckPaymentStatus(Json.Parse("""{ "status": "invoice.pending" }"""));
        Assert.True(game.Wait(1).Shows("Payment/InBrowser"));
        payment.onCheckPaymentStatus(Json.Parse("""{ "status": "invoice.completed", "hardCurrency": 250, "softCurrency": 0 }"""));
        Assert.False(game.Wait(1).Shows("Payment/InBrowser"));
        Assert.False(payment.isBuying);
    }
}
