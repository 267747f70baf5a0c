/*
 * Asks after a death how to go on. ShowPopup takes the action that puts the player back, decides
 * which choices are offered and requests the price, which arrives later in OnGetCurrentPrice.
 * OnRespawn leads to WatchAdvert or Pay, and awaitingAnswer shuts out further choices until the
 * advert or the server has answered. HidePopup drops the action, so it must be invoked before the
 * popup is hidden.
 */
using Tavlox.Api;
using Tavlox.Economy;
using Tavlox.Level;
using Tavlox.Menus;

namespace Tavlox.Runtime;

/// <summary>
/// The choice after a death beyond the start of a published level: carry on after a video or for a price, start again
/// or leave. Carrying on is offered only in the ways that can work: a video where there is an advert service, a price
/// where the player has a purse.
/// </summary>
public sealed class PopupRespawn : Component
{
    public enum RespawnPaymentMethod { WATCHING_AD, PAYING_CURRENCY }

    public Button btn_restartLvl = null!, btn_quit = null!, btn_respawnWatchingAd = null!, btn_respawnByPaying = null!;
    public Label priceTxt = null!, question = null!, shortfall = null!;
    [Copied] Image priceImg = null!;

    /// <summary>
    /// Kept from one showing to the next: the last quote stands until a new one arrives or
    /// ResetPrices clears it.
    /// </summary>
    float price;
    bool isHardCurrency;
    bool awaitingAnswer;
    Action? callback;

    public bool IsShown => SceneObject.Active;

    static int LevelId => Settings.levelData.iD;

    // A guest has no purse, and the server keeps no price for them.
    static bool CanPay => !string.IsNullOrEmpty(SignedIn.Player.token);

    /// <summary>
    /// The component exists before the tree, because the buttons' handlers capture it. The canvas
    /// starts inactive and waits for ShowPopup.
    /// </summary>
    public static SceneObject Build()
    {
        var popup = new PopupRespawn();
        return Ui.Canvas("PopupRespawn", SortingLayerNames.Popup, 1,
                Theme.Dim(),
                Theme.Popup("RespawnTitle", null,
                        Theme.Body("RespawnQuestion").Centred().As(out popup.question),
                        Theme.Button("RespawnWatchAd", () => popup.OnRespawn(RespawnPaymentMethod.WATCHING_AD), "screen").Primary()
                            .As(out popup.btn_respawnWatchingAd),
                        Theme.Button("RespawnPay", () => popup.OnRespawn(RespawnPaymentMethod.PAYING_CURRENCY)).Positive()
                        .As(out popup.btn_respawnByPaying).Containing(
                                Theme.Token("coin").As(out popup.priceImg),
                                Ui.Text("0", Theme.PanelTitleSize).Bold().SingleLine().As(out popup.priceTxt)),
                        Theme.Body("Shop/NotEnoughCoins").Centred().As(out popup.shortfall),
                        Theme.Actions(
                            Theme.Button("Restart", popup.OnRestart, "restart").As(out popup.btn_restartLvl),
                            Theme.Button("Quit", popup.OnQuitLevel, "exit").As(out popup.btn_quit)))
                    .At(Anchor.Centre))
            .With(popup).Inactive();
    }

    public void ShowPopup(Action respawn)
    {
        callback = respawn;
        var canWatch = AdsManager.Instance.AdsActivated;
        btn_respawnWatchingAd.SceneObject.Active = canWatch;
        btn_respawnByPaying.SceneObject.Active = CanPay;
        question.Term = canWatch || CanPay ? "RespawnQuestion" : "RespawnFromStart";
        if (CanPay)
            ApiConnection.LevelGetRespawnPriceForLevel(LevelId, OnGetCurrentPrice);
        // Draws the last known price at once instead of waiting for the server; OnGetCurrentPrice
        // draws again when the quote comes.
        ShowPrice();
        SceneObject.Active = true;
        // Relies on the active flags and on Interactable, both set above. With no adverts and a
        // price of 50 against 20 coins, the pay button is shown but cannot be pressed, so the
        // restart button is selected.
        FirstShown(btn_respawnWatchingAd, btn_respawnByPaying, btn_restartLvl).Select();
        PlayCursor.Free();
    }

    public void HidePopup()
    {
        callback = null;
        SceneObject.Active = false;
        PlayCursor.HideForGamepad();
    }

    public void ResetPrices()
    {
        if (CanPay)
            ApiConnection.LevelResetNbRespawnForLevel(LevelId);
        price = 0;
    }

    public void OnRestart()
    {
        HidePopup();
        PlayerManager.Instance.RestartLevel();
    }

    public void OnQuitLevel()
    {
        HidePopup();
        MenuManager.Instance.quitBuilding();
    }

    public void OnRespawn(RespawnPaymentMethod method)
    {
        // Drops presses made while an advert or a payment is pending, so that one choice leads to
        // one request.
        if (awaitingAnswer)
            return;

        if (method == RespawnPaymentMethod.WATCHING_AD)
            WatchAdvert();
        else
            Pay();
    }

    // The player is put back first, so that a broken advert costs nothing.
    void WatchAdvert()
    {
        awaitingAnswer = true;
        callback?.Invoke();
        // The player is already back in the level, so time has to stand still until OnVideoResult
        // sets it to 1.
        Time.Scale = 0;
        AdsManager.Instance.RespawnWatchAd(OnVideoResult);
    }

    /// <summary>
    /// Each result ends the same way and is only logged, since the player was put back before the
    /// advert began.
    /// </summary>
    void OnVideoResult(AdsManager.ShowResult result)
    {
        Log.Info(AdsManager.Describe(result, "Skippable"));
        awaitingAnswer = false;
        HidePopup();
        Time.Scale = 1;
    }

    void Pay()
    {
        // Also guards against a price that rose after the button was last drawn.
        if (!CanAfford)
            return;

        awaitingAnswer = true;
        ApiConnection.LevelBuyRespawn(LevelId, OnPaymentConfirmation);
    }

    /// <summary>
    /// The reverse order of the advert: the player is put back only once the server answers true
    /// with the error code -1. Any other answer leaves the popup open, and with awaitingAnswer
    /// cleared the player can choose again.
    /// </summary>
    void OnPaymentConfirmation(object? result, int errorCode)
    {
        awaitingAnswer = false;
        // The answer can come after the popup is destroyed, hence the check on this.
        if (!this.Exists || result is not true || errorCode != -1)
            return;

        callback?.Invoke();
        HidePopup();
    }

    void OnGetCurrentPrice(object? result, int errorCode)
    {
        // A failed or unexpected answer leaves the earlier price and currency in place.
        if (!this.Exists || result is not RespawnPrice quote || errorCode != -1)
            return;

        (price, isHardCurrency) = (quote.Quantity, quote.IsHardCurrency);
        ShowPrice();
    }

    // A price beyond the purse leaves the button shown, to say what carrying on costs, unpressable, and says why.
    void ShowPrice()
    {
        priceTxt.Text = price.ToString();
        priceImg.Sprite = Sprite.Named(isHardCurrency ? "ui/tokens:gem" : "ui/tokens:coin");
        btn_respawnByPaying.Interactable = CanAfford;
        shortfall.Term = isHardCurrency ? "Shop/NotEnoughGems" : "Shop/NotEnoughCoins";
        shortfall.SceneObject.Active = CanPay && !CanAfford;
    }

    /// <summary>
    /// Compares with the purse of the price's own currency. An exact match is enough: 50 coins pay
    /// a price of 50.
    /// </summary>
    bool CanAfford
    {
        get
        {
            var profile = SignedIn.Player.profile;
            return price <= (isHardCurrency ? profile.hardCurrency : profile.softCurrency);
        }
    }

    /// <summary>
    /// First throws when no button fits. The restart button, passed last, is the fallback, as
    /// nothing in this class hides or disables it.
    /// </summary>
    static Button FirstShown(params Button[] buttons) =>
        buttons.First(button => button.SceneObject.Active && button.Interactable);
}
