namespace Tavlox.Economy;

/// <summary>The offer of the next level slot, for coins.</summary>
public sealed class BuySlot : Component
{
    public int cost;
    public Label costText = null!;

    SceneObject buyButton = null!;

    public static int NextPrice =>
        (int)(Main.slotPriceInitial * MathF.Pow(Main.slotPriceCoef, Main.UserData.profile.levelBoughtCount));

    public static SceneObject Build()
    {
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
        cost = NextPrice;
        costText.Text = IntDisplay.separateNumbers(cost);
        return buyButton;
    }

    public void ClickBuySlot()
    {
        AnalyticsCustom.sendEvent("Shop", "BuySlot", "", -1, new() { ["cost"] = cost });
        Loader.Enable();
        ApiConnection.UserBuyNextLevelSlot(false, CallbackSlotBought);
    }

    static void CallbackSlotBought(object? isBought, int errorCode)
    {
        Loader.Disable();
        CreateMenuManager.instance?.closeBulleLevel();
        if (isBought is not true)
        {
            Notices.Failure(isBought is false ? "Island/TooExpensive" : "ServerError");
            return;
        }

        MenuSounds.Play(MusicManager.Instance.sfxBuyBooster);
        Main.LoadIsland(null);
    }
}
