using Tavlox.App;
using Tavlox.Menus;

namespace Tavlox.Economy;

/// <summary>Offers to pay with gems the coins that a chest's price lacks.</summary>
public sealed class ComplementWithHardPopup : ShopPopup
{
    /// <summary>Coins worth one gem until the server has said its own rate.</summary>
    public const int coefficientSoftAndHard = 25;

    public int idCurrentChest;
    public Label currencyText = null!;

    [Copied] Button buyButton = null!, seeGemsButton = null!;
    [Copied] SceneObject shortOfGems = null!;

    /// <summary>
    /// The gems that make up a shortfall of coins, as the server charges them: a gem that is partly needed counts whole.
    /// </summary>
    public static int GemsFor(int missingSoftCurrency)
    {
        var rate = Main.hardCurrencyInSoft > 0 ? Main.hardCurrencyInSoft : coefficientSoftAndHard;
        return (int)((Math.Max(0L, missingSoftCurrency) + rate - 1) / rate);
    }

    /// <summary>Whether the player holds the gems that the popup asks for.</summary>
    public bool CanPay => int.TryParse(currencyText.Text, out var gems) && Main.UserData.profile.hardCurrency >= gems;

    /// <summary>
    /// Shows the gems that make up the shortfall. Where the player has fewer, the amount turns red, paying is disabled
    /// and the way to the gems shows instead, so that nothing offers a payment bound to be refused.
    /// </summary>
    public void BuildPopup(int id, int missingSoftCurrency)
    {
        idCurrentChest = id;
        currencyText.Text = GemsFor(missingSoftCurrency).ToString(System.Globalization.CultureInfo.InvariantCulture);
        Restore();
    }

    /// <summary>Builds and shows it.</summary>
    public void Open(int id, int missingSoftCurrency)
    {
        BuildPopup(id, missingSoftCurrency);
        Get<OpenAndClosePopupManager>()!.SetModeVisible();
        ControllerSystem.Instance.SetShopComplement((CanPay ? buyButton : seeGemsButton).SceneObject, Close);
    }

    /// <summary>Asks once; a second press waits for the answer. A press that sent nothing leaves the button as it was.</summary>
    public void OpenChest()
    {
        if (int.TryParse(currencyText.Text, out var gems))
            buyButton.Interactable = !ShopManager.Instance.OpenChestWithHard(idCurrentChest, gems);
    }

    /// <summary>Pressable again where the gems suffice, and leading to the gems where they do not.</summary>
    public void Restore()
    {
        var canPay = CanPay;
        buyButton.Interactable = canPay;
        if (canPay)
            currencyText.Tone = Tone.Text;
        else
            currencyText.Color = Theme.Berry;
        shortOfGems.Active = seeGemsButton.SceneObject.Active = !canPay;
    }

    /// <summary>Leaves the chest for the gems of the shop.</summary>
    public void SeeGems()
    {
        Close();
        ShopManager.Instance.ShowGems();
        ControllerSystem.Instance.SetEvtSys(ControllerSystem.Instance.btnShopHardMenu);
    }

    public void Close()
    {
        if (!SceneObject.Active)
            return;

        ShopManager.Instance.chestPopup?.canOpenChest = true;
        Get<OpenAndClosePopupManager>()!.SetModeHide();
        ControllerSystem.Instance.Leave(ControllerSystem.State.ShopChestComplement);
    }

    [Template(PopupManager.PanelPath + nameof(PopupManager.CompleteWithHardPopup))]
    internal static SceneObject Build()
    {
        var popup = new ComplementWithHardPopup();
        var panel = Theme.Popup("Shop/NotEnoughCoins", popup.Close,
            Ui.Image("shop/coins:pile-1").Size(120, 90).Centred(),
            Theme.Body("Shop/CompleteWithGems").Centred(),
            Ui.Row(Theme.SmallGap,
                    Theme.Token("gem", 30),
                    Ui.Text("", Theme.HeadingSize).Bold().SingleLine().Named("Gems").As(out popup.currencyText))
                .Centred(),
            Theme.Body("Shop/GetMoreGems").Centred().As(out popup.shortOfGems),
            Theme.Actions(
                Theme.Button("Shop/PayWithGems", popup.OpenChest, "check").Primary().As(out popup.buyButton),
                Theme.Button("Shop/SeeGems", popup.SeeGems, "gem").Positive().As(out popup.seeGemsButton)));
        return OpenAndClosePopupManager.Around("CompleteWithHardPopup", panel, PopupManager.PanelOrder + 4).With(popup);
    }
}
