/*
 * Shows the gem bundles' prices and amounts in the gems panel and carries a purchase from the
 * press to its result. OpenShop asks for the list, GetPayBundleInfoCallback keeps it, and
 * UpdateBundleInfos writes it to the rows. BuyHard leads to CreateNewPayment, which picks the
 * desktop store, the mobile one or a toast. A desktop order comes back later as an authorisation
 * event, goes to the server for confirmation, and ends in ShowTransactionFeedback. The bundle id
 * and clickSource are static, so the final report can still name them.
 */
using System.Globalization;
using Tavlox.Api;
using Tavlox.App;
using Tavlox.Core;
using Tavlox.Menus;

namespace Tavlox.Economy;

// The six gem bundles, and buying one through whichever store the platform has.
public sealed partial class ShopManager
{
    public const int GemBundleCount = 6;
    const float ToastSeconds = 2;

    /// <summary>The bundle being bought; -1 for none.</summary>
    public static int currentBundleId = -1;

    /// <summary>
    /// Set this before a manager is made: the constructor subscribes through ListenToStore, and
    /// setting the property subscribes to nothing by itself.
    /// </summary>
    public static IStorePayments DesktopStore { get; set; } = NoStore.Instance;
    public static IStorePurchases MobileStore { get; set; } = NoStore.Instance;

    /// <summary>
    /// Null until a first list arrives. A later load that fails leaves the earlier list in place.
    /// </summary>
    public List<GemBundle>? shopBundle;

    /// <summary>The device's money: "USD" shows dollars and anything else euros.</summary>
    public static string CurrencyCode { get; set; } = RegionInfo.CurrentRegion.ISOCurrencySymbol;

    /// <summary>
    /// The type of the answer alone decides success; null or anything other than a list of bundles
    /// counts as a failure.
    /// </summary>
    public void GetPayBundleInfoCallback(object? data, int errorCode)
    {
        if (data is not List<GemBundle> bundles)
        {
            Notices.Failure("Shop/LoadFailed");
            return;
        }

        shopBundle = bundles;
        UpdateBundleInfos();
    }

    /// <summary>Row b − 1 of the gems panel shows bundle b; a row named "Title" is passed over.</summary>
    public void UpdateBundleInfos()
    {
        if (Data?.gemRows is not { } panel || shopBundle is null)
            return;

        var isDollar = CurrencyCode == "USD";
        // Bundles count from 1 and the list from 0. The shorter of the two limits wins: four
        // bundles fill four rows, and a seventh is ignored.
        for (var b = 1; b <= GemBundleCount && b <= shopBundle.Count; b++)
        {
            // A skipped row does not shift the others: if child 0 is the title, child 1 still
            // shows bundle 2.
            if (panel.Children.ElementAtOrDefault(b - 1) is not { Name: not "Title" } row)
                continue;

            var entry = shopBundle[b - 1];
            // A mobile store supplies its own price text. Elsewhere the number follows the
            // device's culture and the sign comes after it, so 5 reads 5$ or 5€.
            var price = MobileHelper.Instance.IsPlatformMobile()
                ? MobileIAPManager.Instance.GetBundleLocalPriceString(b)
                : (isDollar ? entry.valueUSD : entry.valueEUR).ToString(CultureInfo.CurrentCulture) + (isDollar ? "$" : "€");
            // The addition binds tighter than ??, so the sum is only the fallback: 100 gems and 20
            // bonus give 120 when there is no currencyBundle amount.
            SetGemsItemInfo(row, price, entry.currencyBundle?.hardCurrency ?? entry.nbGems + entry.nbBonusGems,
                entry.nbGems, entry.nbBonusGems);
        }
    }

    public static void SetGemsItemInfo(SceneObject row, string price, int nbTotalGems, int nbGems, int nbBonusGems)
    {
        Write(row, "Background/Button/Text", price);
        Write(row, "Background/HardGainGroup/HardCurrencyGain", IntDisplay.separateNumbers(nbTotalGems));
        Write(row, "Background/HardGainGroup/Bonus/HardCurrencyGainTextWhite", IntDisplay.separateNumbers(nbGems));
        Write(row, "Background/HardGainGroup/Bonus/HardCurrencyGainTextBonus", "+ " + IntDisplay.separateNumbers(nbBonusGems));

        // A row that lacks one of these paths, or a label on it, is left as it is without an
        // error.
        static void Write(SceneObject row, string path, string text) => row.Find(path)?.Get<Label>()?.Text = text;
    }

    public void BuyHard(int bundleId) => StaticBuyHard(bundleId);

    public static void StaticBuyHard(int bundleId)
    {
        // Set before the payment starts, because ShowTransactionFeedback reads it when the result
        // arrives.
        currentBundleId = bundleId;
        AnalyticsCustom.sendEvent("Shop", "ElementClicked", "", -1, new()
        {
            ["name"] = "hard currency", ["bundleId"] = bundleId.ToString(CultureInfo.InvariantCulture), ["source"] = clickSource,
        });
        CreateNewPayment(bundleId);
    }

    /// <summary>Whether a store here can take a payment for gems.</summary>
    public static bool CanTakePayments => DesktopStore.IsValid || (MobileHelper.Instance.IsPlatformMobile() && MobileIAPManager.IsInitialized);

    public static void CreateNewPayment(int bundleId)
    {
        // The desktop store is asked first, so where it is valid the mobile branch is not reached.
        if (DesktopStore.IsValid)
        {
            Log.Info("Payment is on steam");
            ApiConnection.Payment.CreateNewPayment(bundleId.ToString(CultureInfo.InvariantCulture), "SteamPayment",
                PaymentLanguage, Instance.CallbackPayment);
        }
        else if (MobileHelper.Instance.IsPlatformMobile() && MobileIAPManager.IsInitialized)
        {
            MobileIAPManager.Instance.BuyConsumable(bundleId);
        }
        else
        {
            ToastManager.Instance.ShowToast(Localisation.Translate("Available Soon"), ToastSeconds, false);
        }
    }

    public void CallbackPayment(object? data, int errorCode)
    {
        // An errorCode of -1 means no error, as in KeepPromos; any other code ends here without a
        // message.
        if (data is null || errorCode != -1)
            return;

        MenuSounds.Play(MusicManager.Instance.sfxBuyHard);
        Data?.UpdateCurrencies(false);
    }

    // One listener for every manager that a logout makes, so that one authorisation is confirmed once.
    static void ListenToStore()
    {
        // The store is null while the class itself is being set up.
        if (DesktopStore is not { IsValid: true } store)
            return;

        // Removing a handler that is not attached does nothing, and delegates to the same static
        // method are equal, so repeated calls leave one subscription.
        store.PurchaseAuthorized -= Authorized;
        store.PurchaseAuthorized += Authorized;
    }

    /// <summary>
    /// Looks Instance up when the event fires, so an order authorised after Reset reaches the new
    /// manager.
    /// </summary>
    static void Authorized(bool authorized, int appId, ulong orderId) => Instance.SteamPaymentAuthorized(authorized, appId, orderId);

    public void SteamPaymentAuthorized(bool authorized, int appId, ulong orderId)
    {
        // Only an authorised order is sent for confirmation; a refused one is just logged.
        if (authorized)
            ApiConnection.Payment.ConfirmSteamTransaction(orderId.ToString(CultureInfo.InvariantCulture), ConfirmPaymentCallback);
        Log.Info($"authorized:{authorized}appId{appId}orderId{orderId}");
    }

    // A payment that the store authorised but the server did not confirm is told, not passed over.
    public void ConfirmPaymentCallback(object? data, int errorCode) => ShowTransactionFeedback(data is not null);

    public void ShowTransactionFeedback(bool success)
    {
        if (success)
        {
            MenuSounds.Play(MusicManager.Instance.sfxBuyHard);
            // The callback refreshes the totals again with the loaded profile, and does nothing
            // when that is null.
            Main.LoadProfile(UpdateCurrencies);
            ToastManager.Instance.ShowToast(Localisation.Translate("TransactionSuccess"), ToastSeconds, false);
            Data?.UpdateCurrencies(false);
        }
        else
        {
            ToastManager.Instance.ShowToast(Localisation.Translate("Transaction Failed"), ToastSeconds, true);
        }

        AnalyticsCustom.sendEvent("Shop", "ElementBought", "", -1, new()
        {
            ["bundleId"] = currentBundleId, ["source"] = clickSource, ["success"] = success ? "true" : "false",
        });
    }

    /// <summary>A web payment's page would open here; this desktop build has no web view, so it opens nothing.</summary>
    public void InitPaypalPaymentCallback(object? data, int errorCode)
    {
        if (data is not null)
            Log.Info("A web payment was offered, and this build cannot show it.");
    }

    public void UpdateCurrencies(object? userData)
    {
        if (userData is not null)
            Data?.UpdateCurrencies(false);
    }

    /// <summary>
    /// Keeps what precedes the first hyphen: "fr-FR" gives "fr", and "fr" stays whole.
    /// </summary>
    static string PaymentLanguage => Localisation.Language.Split('-')[0];
}
