/*
 * Offers the next level slot and sees its purchase through. Build makes the view, and
 * InitializeCost must then run to give it a price. A press asks the server to buy with coins; if
 * the answer is false, the shared popup opens, and its buttons come back through
 * OnCompletePurchaseClicked to pay with gems or go to the shop. Both requests pass through
 * Request, which sets isBuying, and both callbacks clear it through Answered.
 */
using Tavlox.Api;
using Tavlox.App;
using Tavlox.Core;
using Tavlox.Menus;
using Tavlox.Social;

namespace Tavlox.Economy;

/// <summary>
/// The offer of the next level slot, each dearer than the last. When coins are short it offers to pay the
/// difference with gems.
/// </summary>
public sealed class BuySlot : Component
{
    /// <summary>
    /// The price last shown, zero before InitializeCost. Analytics and the gem shortfall use it,
    /// but the request itself carries no price.
    /// </summary>
    [Copied] int cost;
    [Copied] Label costText = null!;

    /// <summary>The popup that completes with gems; others use it too, so it answers only while this opened it.</summary>
    public CompletePurchaseWithHardCurrency? popup;

    [Copied] SceneObject buyButton = null!;
    bool isBuying;

    /// <summary>Worked out in single precision, as the price has always been.</summary>
    public static int PriceOf(int slotPriceInitial, int slotPriceCoef, int levelBoughtCount) =>
        (int)MathF.Floor((float)slotPriceInitial * MathF.Pow(slotPriceCoef, levelBoughtCount));

    /// <summary>
    /// With an initial price of 100, a coefficient of 2 and 3 slots bought, this gives 100 × 2³ =
    /// 800; with none bought it is the initial price.
    /// </summary>
    public static int NextPrice => PriceOf(Main.slotPriceInitial, Main.slotPriceCoef, Main.UserData.profile.levelBoughtCount);

    public static SceneObject Build()
    {
        // Made first because the expression below stores the label and the button in its fields.
        var offer = new BuySlot();
        return Ui.Column(Theme.Gap,
                Theme.Body("Island/BuyableHint").Centred(),
                Ui.Row(Theme.SmallGap, Theme.Token("coin", 34), Ui.Text("", Theme.HeadingSize).Bold().As(out offer.costText))
                    .Centred(),
                Theme.Button("Island/Buy", offer.ClickBuySlot, "unlock").Primary().As(out offer.buyButton))
            .With(offer);
    }

    /// <summary>Shows the price, and returns the button that buys.</summary>
    public SceneObject InitializeCost()
    {
        // Read from the profile at this moment, so call it again after a purchase to show the next
        // price.
        cost = NextPrice;
        costText.Text = IntDisplay.separateNumbers(cost);
        return buyButton;
    }

    /// <summary>A second press waits for the first answer, so that one press buys one slot.</summary>
    public void ClickBuySlot()
    {
        // Request has the same guard; testing here as well keeps an ignored press out of the
        // analytics.
        if (isBuying)
            return;

        AnalyticsCustom.sendEvent("Shop", "BuySlot", "", -1, new() { ["cost"] = cost });
        Request(canUseHardCurrency: false, CallbackSlotBought);
    }

    public void CallbackSlotBought(object? purchaseSuccessful, int errorCode)
    {
        // Comes before the popup can open, since its gem request would be dropped while isBuying
        // is set.
        Answered();
        ProfilManagement.instance?.SetHudFromFamily(true, false);
        CreateMenuManager.instance?.closeBulleLevel();
        switch (purchaseSuccessful)
        {
            case true:
                MenuSounds.Play(MusicManager.Instance.sfxBuyBooster);
                Main.LoadIsland(_ => CreateMenuManager.instance?.AllocateGames());
                break;
            case false:
                popup?.OpenPopup(DailyOfferManager.GemsForShortfall(cost), this);
                break;
            // Null or anything that is not a bool lands here, so a failed call is not taken for a
            // lack of coins.
            default:
                Notices.Failure("ServerError");
                break;
        }
    }

    /// <summary>
    /// Only true closes the popup and reloads the island; the other answers keep it in use.
    /// </summary>
    public void CallbackCompleteSlotPuchaseWithHard(object? result, int errorCode)
    {
        Answered();
        switch (result)
        {
            case true:
                popup?.ClosePopup();
                MenuSounds.Play(MusicManager.Instance.sfxBuyBooster);
                Main.LoadIsland(_ => CreateMenuManager.instance?.AllocateGames());
                break;
            case false:
                popup?.ExpandPopup();
                break;
            default:
                Notices.Failure("Shop/PurchaseFailed");
                popup?.Restore();
                break;
        }
        ProfilManagement.instance?.SetHudFromFamily(true, false);
    }

    public void OnCompletePurchaseClicked(CompletePurchaseWithHardCurrency.ButtonClicked buttonClicked)
    {
        // The popup's event reaches each subscriber, so without this test a press meant for
        // another opener would buy a slot.
        if (popup?.Opener != this)
            return;

        switch (buttonClicked)
        {
            case CompletePurchaseWithHardCurrency.ButtonClicked.FirstButton:
                Request(canUseHardCurrency: true, CallbackCompleteSlotPuchaseWithHard);
                break;
            case CompletePurchaseWithHardCurrency.ButtonClicked.SecondButton:
                popup.ClosePopup();
                ShopManager.Instance.OpenShop(ShopManager.eCategoryShop.ID_GEMCATEGORY, "buyLevelSlot", false);
                ControllerSystem.Instance.SetShop();
                break;
        }
    }

    protected override void OnCreate()
    {
        // Kept in a field so that OnDestroy unsubscribes from the same popup.
        popup = CompletePurchaseWithHardCurrency.Shared;
        popup?.OnButtonClicked += OnCompletePurchaseClicked;
    }

    protected override void OnDestroy()
    {
        // The popup may be missing or already gone by now.
        if (popup.Exists)
            popup.OnButtonClicked -= OnCompletePurchaseClicked;
    }

    void Request(bool canUseHardCurrency, ApiConnection.Callback callback)
    {
        if (isBuying)
            return;

        isBuying = true;
        Loader.Enable();
        ApiConnection.UserBuyNextLevelSlot(canUseHardCurrency, callback);
    }

    /// <summary>
    /// Each callback must call this, or isBuying stays set and later presses are ignored.
    /// </summary>
    void Answered()
    {
        isBuying = false;
        Loader.Disable();
    }
}
