using Tavlox.Core;

namespace Tavlox.Api;

// Spending the two currencies.
public static partial class ApiConnection
{
    static readonly Reply ChestReply = Reply.From(answer => ShopReader.Chest(answer.RequireObject("ApiChest")));
    static readonly Reply PromosReply = Reply.From(answer => ShopReader.Promos(answer["ApiInfoPromosExp"]));
    static readonly Reply TransfersReply = Reply.From(ShopReader.CurrencyTransfers);

    /// <summary>Gives the opened <see cref="Chest"/>, then reloads the profile.</summary>
    /// <param name="IDInfoChest">The chest to buy.</param>
    /// <param name="hardCurrency">What the player adds to make up for missing soft currency.</param>
    /// <param name="callback">The completion.</param>
    public static void OpenChest(int IDInfoChest, int hardCurrency, Callback? callback)
    {
        FTUEEventManager.TriggerEvent("Any_Buy_Booster");
        Patch("ApiChests", "openABuyableChestWithHardTransfer",
            new() { { "IdInfoChest", IDInfoChest }, { "HardCurrency", hardCurrency } })
            .Send(ChestReply, (chest, code) =>
            {
                callback?.Invoke(chest, code);
                if (chest != null)
                    Host.ReloadProfile();
            });
    }

    /// <summary>Gives a <see cref="PromoCodeData"/>.</summary>
    public static void ValidatePromoCode(string code, Callback? callback) =>
        Put("ApiUserPromoCodes", "validateCode", new() { { "codeName", code }, { "IdUser", PlayerId } })
            .Send(Reply.From(answer => ShopReader.PromoCode(answer.RequireObject("ApiUserPromoCode"))), callback);

    /// <summary>Gives the day's five offers, as a List&lt;DailyOffer&gt;.</summary>
    public static void ShopLoadCurrentDailyOffer(Callback? callback) =>
        Get("ApiDailyoffers", "getCurrentDay")
            .Send(Reply.From(answer => ShopReader.DailyOffers(answer.RequireObject("ApiDailyoffer"))), callback);

    /// <summary>Gives whether the purchase went through.</summary>
    public static void ShopBuyDailyOffer(int dailyOfferIndex, bool canCompleteWithHard, Callback? callback) =>
        Get("ApiDailyoffers", "buyItemDailyOffer",
            new() { { "pType", dailyOfferIndex }, { "canUseHard", Spelt(canCompleteWithHard) } })
            .Send(Reply.From(answer =>
            {
                var bought = KeepPurchase(answer["ApiDailyoffer"]);
                if (bought)
                    SignedIn.Player.profile.dailyOfferLocked = answer.Int("dailyOffer") != 1;
                return bought;
            }), callback);

    /// <summary>Gives a List&lt;Promo&gt;.</summary>
    public static void ShopLoadCurrentPromos(Callback? callback) =>
        Get("ApiInfoPromosExps", "getCurrentPromo").Send(PromosReply, callback);

    /// <summary>Gives a List&lt;Promo&gt;.</summary>
    public static void ShopLoadAllPromos(Callback? callback) =>
        Get("ApiInfoPromosExps", "getAllPromo").Send(PromosReply, callback);

    /// <summary>Gives whether the purchase went through.</summary>
    public static void ShopBuyPromo(
        int promoIndex, string language, string currencyCode, string serviceName, Callback? callback) =>
        Get("ApiInfoPromosExps", "buyPromo", new()
        {
            { "idPromo", promoIndex }, { "Language", language }, { "CurrencyCode", currencyCode }, { "ServiceName", serviceName },
        }).Send(Reply.From(answer => KeepPurchase(answer["ApiInfoPromosExp"])), callback);

    /// <summary>Gives a List&lt;CurrencyTransfer&gt;.</summary>
    public static void ShopCurrencyLoadAllBundle(Callback? callback) =>
        Get("ApiInfoCurrencyTransferBundle", null).Send(TransfersReply, callback);

    /// <summary>Gives a List&lt;CurrencyTransfer&gt;.</summary>
    public static void ShopCurrencyBuy(int iD, Callback? callback) =>
        Patch("ApiInfoCurrencyTransferBundle", "executeTransaction", new()
        {
            { "IdInfoCurrencyTransferBundle", iD }, { "userID", PlayerId },
        }).Send(TransfersReply, callback);

    // The server refuses a purchase by leaving the buyer out of its answer.
    static bool KeepPurchase(Json purchase)
    {
        if (!purchase.Has("apiUserIdUser"))
            return false;

        KeepBalances(purchase);
        Host.ReloadProfile();
        return true;
    }
}
