/*
 * Puts one offer on an enlarged tile and turns a press on Buy into a call to its manager. The
 * manager opens the popup, fills it with SetDailyOffer, and later calls Reset, ClosePopup or
 * ShowPurchaseSuccess when the server has answered. The offer stays in the inner tile after the
 * popup closes, and the manager reads it back through Offer. FrameIndex and FrameOf also give the
 * shop's tiles their frames.
 */
using Tavlox.Api;
using Tavlox.Core;
using Tavlox.Menus;

namespace Tavlox.Economy;

/// <summary>Shows one daily offer larger, and buys it.</summary>
public sealed class DailyOfferPopup : Component
{
    [Copied] OpenAndClosePopupManager popupManager = null!;
    public NavigationModulePopup navigationModulePopup = null!;
    [Copied] Label title = null!;
    [Copied] DailyOfferUI dailyOfferUI = null!;
    [Copied] Image? cadre;

    /// <summary>0 for currencies, 1 + rarity for objects, 1 + quality for items, which count from 1.</summary>
    [Copied] readonly List<Sprite> cadres = [.. Frames];

    [Copied] SceneObject Check = null!;
    [Copied] Button buyButton = null!, continueButton = null!;
    [Copied] DailyOfferManager? manager;

    public DailyOffer? Offer => dailyOfferUI.dailyOffer;

    /// <summary>
    /// Six frames, with indices 0 to 5, which FrameIndex must stay within.
    /// </summary>
    static readonly Sprite[] Frames = [.. Enumerable.Range(0, 6).Select(index => Sprite.Named($"shop/cards:offer-{index}"))];

    public static Sprite FrameOf(DailyOffer offer) => Frames[FrameIndex(offer)];

    /// <summary>
    /// A quality of 7 gives Math.Clamp(8, 1, 5) = 5 and a quality of 0 gives 1. The rarity is not
    /// clamped and has to lie between 0 and 4. An offer whose object or item was not found falls to
    /// frame 0.
    /// </summary>
    public static int FrameIndex(DailyOffer offer) => offer switch
    {
        DailyLevelObjectOffer { levelObject: { } entry } => 1 + Rarity.Of(entry),
        DailyCustomizationOffer { customizationObject: { } item } => Math.Clamp(1 + item.quality, 1, 5),
        _ => 0,
    };

    public void OpenPopup()
    {
        ControllerSystem.Instance.RemoveQuitShop();
        MenuSounds.Open();
        popupManager.SetModeVisible();
        Reset();
    }

    public void Reset()
    {
        buyButton.SceneObject.Active = true;
        buyButton.Interactable = true;
        Check.Active = continueButton.SceneObject.Active = false;
    }

    public void ClosePopup() => ShopPopupClosing.Close(popupManager, navigationModulePopup);

    public void SetDailyOffer(DailyOffer offer, DailyOfferManager owner)
    {
        manager = owner;
        dailyOfferUI.Initialize(owner, offer);
        // The tile needs the owner while it is filled, for the currency pictures. Then the link is
        // cut, because Click does nothing without a manager and this tile is for show.
        dailyOfferUI.manager = null;
        cadre?.SceneObject.Active = true;
        (title.Term, var frame) = offer switch
        {
            DailyCurrencyOffer { isHardCurrencyOffer: true } => ("LABEL_GEMS", 0),
            DailyCurrencyOffer => ("LABEL_GOLD", 0),
            DailyLevelObjectOffer { levelObject: { } entry } => (entry.readableName, FrameIndex(offer)),
            DailyCustomizationOffer { customizationObject: { } item } => (item.localizationKey, FrameIndex(offer)),
            _ => ("", 0),
        };
        cadre?.Sprite = cadres[frame];
    }

    public void ClickBuy()
    {
        if (Offer is null || manager is null)
            return;

        // Disabled before the request, so a second press cannot follow; Reset enables it again.
        // The first try is sent without leave to add gems.
        buyButton.Interactable = false;
        manager.BuyDailyOffer(Offer, false);
    }

    public void ShowPurchaseSuccess()
    {
        Check.Active = true;
        buyButton.SceneObject.Active = false;
        continueButton.SceneObject.Active = true;
        // Buy has just been hidden, so the controller system is handed Continue, which has just
        // been shown.
        ControllerSystem.Instance.SetEvtSys(continueButton.SceneObject);
        MenuSounds.Play(MusicManager.Instance.sfxBuyBooster);
        UiBurst.From(Check, "ui/tokens:sparkle", count: 12, size: 24, reach: 150);
    }

    [Template(PopupManager.PanelPath + nameof(PopupManager.PopupDailyOffer))]
    internal static SceneObject Build()
    {
        // The popup object comes first because the buttons bind to its methods and the layout
        // fills its fields through out arguments.
        var popup = new DailyOfferPopup();
        var panel = Theme.Popup("Shop/DailyOffer", popup.ClosePopup,
            Ui.Node("Offer",
                    Ui.Image("ui/tokens:glow").Size(260).At(Anchor.Centre).Tint(Theme.Sun.WithAlpha(0.6f)),
                    Ui.Image((Sprite?)null).Size(170, 214).At(Anchor.Centre).Named("Frame").As(out Image frame),
                    DailyOfferUI.Tile(popup.dailyOfferUI = new DailyOfferUI()).At(Anchor.Centre),
                    Ui.Image("shop/cards:check").Size(70).At(Anchor.TopRight, -40, 0).Named("Check").Inactive()
                        .As(out popup.Check))
                .Size(300, 220).Centred(),
            Ui.Term("", Theme.PanelTitleSize).Bold().SingleLine().Centred().As(out popup.title),
            Theme.Actions(
                Theme.Button("Shop/Buy", popup.ClickBuy, "shop").Primary().As(out popup.buyButton),
                Theme.Button("Continue", popup.ClosePopup, "check").Positive().Inactive().As(out popup.continueButton)));
        // Found by name once the panel is built. Navigation gets just Buy and Close; Continue is
        // handed over in ShowPurchaseSuccess.
        panel.Find("Header/Close")!.As(out Button close);
        popup.cadre = frame;
        return OpenAndClosePopupManager.Around("PopupDailyOffer", panel, PopupManager.PanelOrder + 3)
            .With(popup, popup.navigationModulePopup = NavigationModulePopup.For(ControllerSystem.State.DailyOfferPopup,
                popup.buyButton, close))
            .As(out popup.popupManager);
    }
}
