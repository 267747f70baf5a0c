/*
 * Shows a promotion on a larger tile and starts its purchase through the desktop store or the
 * mobile one. PromoManager sets the manager field, opens the popup and then fills it with
 * SetPromo. On desktop, ClickBuy goes back to that manager, which answers with ShowPurchaseSuccess
 * or by enabling buyButton again. The mobile path goes to MobileIAPManager and does not pass
 * through BuyPromo.
 */
using Tavlox.Api;
using Tavlox.Core;
using Tavlox.Menus;

namespace Tavlox.Economy;

/// <summary>One promotion larger, with its French or English title, and the way to buy it.</summary>
public sealed class PromoPopup : Component
{
    const float ToastSeconds = 2;

    [Copied] OpenAndClosePopupManager popupManager = null!;
    [Copied] NavigationModulePopup navigationModulePopup = null!;
    public Label title = null!;
    public PromoUI promoUI = null!;
    public PromoManager? manager;
    [Copied] SceneObject Check = null!;
    public Button buyButton = null!;

    public void OpenPopup()
    {
        ControllerSystem.Instance.RemoveQuitShop();
        MenuSounds.Open();
        popupManager.SetModeVisible();
        // Undoes what an earlier purchase left behind, a tick and a hidden Buy button, before
        // navigation starts with that button.
        Reset();
        navigationModulePopup.LaunchDataToConSys(true);
    }

    public void Reset()
    {
        buyButton.SceneObject.Active = true;
        buyButton.Interactable = true;
        Check.Active = false;
    }

    /// <summary>The titles are shown as the server wrote them.</summary>
    public void SetPromo(Promo promo)
    {
        // The manager must be set before this. The popup's tile loses it again right after, while
        // the popup's own field stays for ClickBuy.
        promoUI.Initialize(manager!, promo);
        promoUI.manager = null;
        // The code FR, in capitals, gives the French title and other codes the English one; a
        // missing title becomes empty text.
        title.Text = (PaymentHelper.GetCurrentLanguageCode() == "FR" ? promo.titleFr : promo.titleEN) ?? "";
    }

    public void ClosePopup() => ShopPopupClosing.Close(popupManager, navigationModulePopup);

    public void ShowPurchaseSuccess()
    {
        Check.Active = true;
        buyButton.SceneObject.Active = false;
        MenuSounds.Play(MusicManager.Instance.sfxBuyBooster);
        ToastManager.Instance.ShowToast(Localisation.Translate("CONGRATULATION, bundle bought"), ToastSeconds, false);
        ClosePopup();
    }

    /// <summary>The button waits for the answer, and comes back whatever it is.</summary>
    public void ClickBuy()
    {
        if (promoUI.promo is not { } promo || manager is null)
            return;

        var (language, currency) = (PaymentHelper.GetCurrentLanguageCode(), PaymentHelper.GetISOCurrencySymbol());
        // The desktop store is asked first, then the mobile platform; with neither, a toast says
        // so and nothing is sent.
        if (ShopManager.DesktopStore.IsValid)
        {
            // Blocks a second request until CallbackBuyPromo reports a failure or the popup is
            // opened again.
            buyButton.Interactable = false;
            manager.BuyPromo(promo, language, currency, "SteamPayment");
        }
        else if (MobileHelper.Instance.IsPlatformMobile())
        {
            // Pack 3 is bought as bundle 3 + 10 = 13.
            MobileIAPManager.Instance.BuyConsumable(promo.idPromos + PromoManager.BundleOffset);
        }
        else
        {
            Log.Info("A promotion cannot be bought on this platform.");
            ToastManager.Instance.ShowToast(Localisation.Translate("Available Soon"), ToastSeconds, false);
        }
    }

    [Template(PopupManager.PanelPath + nameof(PopupManager.PopupPromo))]
    internal static SceneObject Build()
    {
        var popup = new PromoPopup();
        var panel = Ui.Column(Theme.Gap,
                Ui.Row(Theme.Gap,
                        Ui.Text("", Theme.HeadingSize).Bold().SingleLine().Grow().As(out popup.title),
                        Theme.IconButton("close", popup.ClosePopup).Named("Close"))
                    .Width(PromoUI.Width + 220),
                Ui.Stack(
                        Ui.Image("ui/prizes:rays").Size(560).At(Anchor.Centre).Tint(Theme.Sun.WithAlpha(0.35f)),
                        PromoUI.Tile(popup.promoUI = new PromoUI()).At(Anchor.Centre),
                        Ui.Image("shop/cards:check").Size(80).At(Anchor.TopRight, -60, -10).Named("Check").Inactive()
                            .As(out popup.Check))
                    .Size(PromoUI.Width + 220, PromoUI.Height + 20),
                Theme.Button("Shop/Buy", popup.ClickBuy, "shop").Primary().Width(280).Centred().As(out popup.buyButton))
            .Padded(Theme.LargeGap).Raised(Theme.Night, Theme.PanelRadius).Named("Panel");
        // Depends on the name Close given above and on the button lying in the panel's Row.
        panel.Find("Row/Close")!.As(out Button close);
        return OpenAndClosePopupManager.Around("PopupPromo", panel, PopupManager.PanelOrder + 3)
            .With(popup, popup.navigationModulePopup = NavigationModulePopup.For(ControllerSystem.State.PromoPopup,
                popup.buyButton, close))
            .As(out popup.popupManager);
    }
}
