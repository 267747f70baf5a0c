using Tavlox.Api;
using Tavlox.Core;
using Tavlox.Social;

namespace Tavlox.Economy;

/// <summary>
/// Sells the gem packs and the promotion packs through a phone's store, and gives the shop each one's local price. The
/// server takes no store receipts yet, so a finished purchase is left pending at the store, where it is not lost.
/// </summary>
public sealed class MobileIAPManager : Singleton<MobileIAPManager>
{
    public const string IAP_GEM_HANDFUL = "gem_pack_small", IAP_GEM_HEAP = "gem_pack_pile", IAP_GEM_BAG = "gem_pack_bag";
    public const string IAP_GEM_BUCKET = "gem_pack_bucket", IAP_GEM_CAULDRON = "gem_pack_cauldron";
    public const string IAP_GEM_CHARIOT = "gem_pack_chariot", IAP_BUNDLE_BUILDER = "bundle_builder";
    public const string IAP_BUNDLE_EXPERT = "bundle_expert", IAP_BUNDLE_ADVENTURE = "bundle_adventure";
    public const string IAP_BUNDLE_ARTISTIC = "bundle_artistic", IAP_BUNDLE_FIGHTER = "bundle_fighter";
    public const string IAP_BUNDLE_MONSTRUOUS = "bundle_monstruous", IAP_BUNDLE_CHAMPIONS = "bundle_champions";
    public const string IAP_BUNDLE_KELVOR_DECO = "bundle_kelvor_deco", IAP_BUNDLE_KELVOR_CUSTO = "bundle_kelvor_custo";
    public const string IAP_BUNDLE_KELVOR_BOSS = "bundle_kelvor_boss", IAP_BUNDLE_KELVOR_ULTIMATE = "bundle_kelvor_utimate";

    const float ToastSeconds = 2;

    // Gem packs 1 to 6 are the shop's rows; 11 to 21 are the promotions, their id plus 10.
    static readonly (int Bundle, string Product)[] Products =
    [
        (1, IAP_GEM_HANDFUL), (2, IAP_GEM_HEAP), (3, IAP_GEM_BAG), (4, IAP_GEM_BUCKET), (5, IAP_GEM_CAULDRON),
        (6, IAP_GEM_CHARIOT), (11, IAP_BUNDLE_BUILDER), (12, IAP_BUNDLE_EXPERT), (13, IAP_BUNDLE_ADVENTURE),
        (14, IAP_BUNDLE_ARTISTIC), (15, IAP_BUNDLE_FIGHTER), (16, IAP_BUNDLE_MONSTRUOUS), (17, IAP_BUNDLE_CHAMPIONS),
        (18, IAP_BUNDLE_KELVOR_DECO), (19, IAP_BUNDLE_KELVOR_CUSTO), (20, IAP_BUNDLE_KELVOR_BOSS),
        (21, IAP_BUNDLE_KELVOR_ULTIMATE),
    ];

    static IStorePurchases? listened;

    static IStorePurchases Store => ShopManager.MobileStore;

    public static bool IsInitialized => Store.IsInitialized;

    public static string? GetStringBundleFromInt(int bundleId) =>
        Array.Find(Products, product => product.Bundle == bundleId).Product;

    public static int GetIntBundleFromString(string? productId) =>
        Array.Find(Products, product => product.Product == productId) is { Product: not null } found ? found.Bundle : -1;

    protected override void OnStart() => InitializePurchasing();

    /// <summary>Once for the store, however many managers come and go.</summary>
    public void InitializePurchasing()
    {
        if (IsInitialized || listened == Store)
            return;

        listened = Store;
        Store.PurchaseCompleted += OnPurchaseCompleted;
        Store.PurchaseFailed += OnPurchaseFailed;
        Store.Initialize([.. Products.Select(product => product.Product)], OnInitialized);
    }

    public void BuyConsumable(int bundleId)
    {
        if (GetStringBundleFromInt(bundleId) is not { } product)
        {
            Log.Info("IAP : Wrong bundle id => " + bundleId);
            return;
        }

        BuyProductID(product);
    }

    public void BuyProductID(string productId)
    {
        if (!IsInitialized)
            Log.Info("BuyProductID FAIL. Not initialized.");
        else if (!Store.IsPurchasable(productId))
            Log.Info("BuyProductID: FAIL. Not purchasing product, either is not found or is not available for purchase");
        else
        {
            Log.Info($"Purchasing product asychronously: '{productId}'");
            Store.Purchase(productId);
        }
    }

    public string GetBundleLocalPriceString(int bundleId)
    {
        if (GetStringBundleFromInt(bundleId) is not { } product)
        {
            Log.Error($"IAP GetBundleLocalPrice({bundleId}) : bundle id error, could not retrieve price for id : {bundleId}");
            return "ERROR";
        }

        return Store.LocalPrice(product) ?? "";
    }

    /// <summary>The reload after a credited purchase.</summary>
    public void UpdateVisuals(object? data)
    {
        if (data is null)
        {
            ServerDebug.Print("Wrong data for Statistics", ServerDebug.LogType.ERROR);
            return;
        }

        ProfilManagement.instance?.UpdateCurrenciesFromUserData();
    }

    static void OnInitialized(string? failure) =>
        Log.Info(failure is null ? "OnInitialized: PASS" : "OnInitializeFailed InitializationFailureReason:" + failure);

    static void OnPurchaseFailed(string productId, string reason) =>
        Log.Info($"OnPurchaseFailed: FAIL. Product: '{productId}', PurchaseFailureReason: {reason}");

    // Confirming would end the purchase at the store before the player has what was paid for.
    static void OnPurchaseCompleted(string productId) =>
        Log.Info($"The purchase of '{productId}' stays pending: this server credits no store purchase.");

    // The platform gives its store at each boot.
    [OnBoot]
    internal static void Reset() => (listened, ShopManager.MobileStore) = (null, NoStore.Instance);
}
