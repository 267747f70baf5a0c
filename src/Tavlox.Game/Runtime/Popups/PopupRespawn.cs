namespace Tavlox.Runtime;

/// <summary>The choice after a death beyond the start of a published level: carry on, start again or leave.</summary>
public sealed class PopupRespawn : Component
{
    public enum RespawnPaymentMethod { WATCHING_AD, PAYING_CURRENCY }

    public Button btn_respawnWatchingAd = null!, btn_respawnByPaying = null!;
    public Label priceTxt = null!;
    public Image priceImg = null!;

    float price;
    bool isHardCurrency;
    bool awaitingAnswer;
    Action? callback;

    public bool IsShown => SceneObject.Active;

    static int LevelId => Settings.levelData.iD;

    // A guest has no purse, and the server keeps no price for them.
    static bool CanPay => !string.IsNullOrEmpty(Main.UserData.token);

    public static SceneObject Build()
    {
        var popup = new PopupRespawn();
        var (freeTerm, freeIcon) = AdsManager.Instance.AdsActivated ? ("RespawnWatchAd", "screen") : ("RespawnFree", "flag");
        return Ui.Canvas("PopupRespawn", SortingLayerNames.Popup, 1,
                Theme.Dim(),
                Theme.Popup("RespawnTitle", null,
                        Theme.Body("RespawnQuestion").Centred(),
                        Theme.Button(freeTerm, () => popup.OnRespawn(RespawnPaymentMethod.WATCHING_AD), freeIcon).Primary()
                            .As(out popup.btn_respawnWatchingAd),
                        Theme.Button("RespawnPay", () => popup.OnRespawn(RespawnPaymentMethod.PAYING_CURRENCY)).Positive()
                        .As(out popup.btn_respawnByPaying).Containing(
                                Theme.Token("coin").As(out popup.priceImg),
                                Ui.Text("0", Theme.PanelTitleSize).Bold().SingleLine().As(out popup.priceTxt)),
                        Theme.Actions(
                            Theme.Button("Restart", popup.OnRestart, "restart"),
                            Theme.Button("Quit", popup.OnQuitLevel, "exit")))
                    .At(Anchor.Centre))
            .With(popup).Inactive();
    }

    public void ShowPopup(Action respawn)
    {
        callback = respawn;
        btn_respawnByPaying.SceneObject.Active = CanPay;
        if (CanPay)
            ApiConnection.LevelGetRespawnPriceForLevel(LevelId, OnGetCurrentPrice);
        ShowPrice();
        SceneObject.Active = true;
        btn_respawnWatchingAd.Select();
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
        Time.Scale = 0;
        AdsManager.Instance.RespawnWatchAd(OnVideoResult);
    }

    void OnVideoResult(AdsManager.ShowResult result)
    {
        Log.Info(AdsManager.Describe(result, "Skippable"));
        awaitingAnswer = false;
        HidePopup();
        Time.Scale = 1;
    }

    void Pay()
    {
        var profile = Main.UserData.profile;
        if (price > (isHardCurrency ? profile.hardCurrency : profile.softCurrency))
            return;

        awaitingAnswer = true;
        ApiConnection.LevelBuyRespawn(LevelId, OnPaymentConfirmation);
    }

    void OnPaymentConfirmation(object? result, int errorCode)
    {
        awaitingAnswer = false;
        if (!this.Exists || result is not true || errorCode != -1)
            return;

        callback?.Invoke();
        HidePopup();
    }

    void OnGetCurrentPrice(object? result, int errorCode)
    {
        if (!this.Exists || result is not RespawnPrice quote || errorCode != -1)
            return;

        (price, isHardCurrency) = (quote.Quantity, quote.IsHardCurrency);
        ShowPrice();
    }

    void ShowPrice()
    {
        priceTxt.Text = price.ToString();
        priceImg.Sprite = Sprite.Named(isHardCurrency ? "ui/tokens:gem" : "ui/tokens:coin");
    }
}
