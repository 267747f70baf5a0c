/*
 * Draws an offer as a tile with picture, count and price, and passes a click on to its manager.
 * The manager clones the template, calls Initialize, then SetLocked and SetNavigation once the row
 * is complete. The purchase popup uses the same face without a button, and takes away its manager.
 * SetLocked decides whether the button can be pressed, and the manager reads that before it opens
 * an offer by itself.
 */
using Tavlox.Api;
using Tavlox.App;
using Tavlox.Menus;

namespace Tavlox.Economy;

/// <summary>One of the day's offers as a tile: what it gives, how many, and its price.</summary>
public sealed class DailyOfferUI : Component
{
    public const string TemplatePath = "Shop/DailyOffer";
    public const float Width = 118, Height = 150;

    public SceneObject lockImage = null!;
    [Copied] Label numberText = null!, costText = null!;
    [Copied] Image currencyImage = null!, thumbnail = null!, cadre = null!;
    public Button button = null!;
    public DailyOffer? dailyOffer;
    public DailyOfferManager? manager;

    public void Initialize(DailyOfferManager manager, DailyOffer offer)
    {
        // Set first, because SetDailyOffer takes the currency pictures from it.
        this.manager = manager;
        SetDailyOffer(offer);
    }

    public void SetDailyOffer(DailyOffer offer)
    {
        var owner = manager ?? ShopManager.Instance.DailyOfferManager;
        cadre.Sprite = DailyOfferPopup.FrameOf(offer);
        dailyOffer = offer;
        var isSoft = offer.canBePurchasedWithSoftCurrency;
        // The price is in the currency that the player gives, while the picture below shows what
        // is received. An offer of 50 gems for 2000 coins shows the cost 2000 with a coin, and a
        // gem with x 50.
        costText.Text = IntDisplay.separateNumbers(isSoft ? offer.softCurrencyValue : offer.hardCurrencyValue);
        currencyImage.Sprite = isSoft ? owner?.softCurrencySprite : owner?.hardCurrencySprite;
        var (picture, count) = offer switch
        {
            DailyCurrencyOffer { isHardCurrencyOffer: true } => (owner?.hardCurrencySprite, offer.hardCurrencyValue),
            DailyCurrencyOffer => (owner?.softCurrencySprite, offer.softCurrencyValue),
            DailyLevelObjectOffer objects => (objects.levelObject?.thumbnail, objects.number),
            DailyCustomizationOffer item => (item.customizationObject?.thumbnail, 0),
            _ => (null, 0),
        };
        thumbnail.Sprite = picture;
        // An item has the count 0, which hides the label, so that no x 0 appears.
        numberText.SceneObject.Active = count >= 1;
        numberText.Text = "x " + count;
    }

    /// <summary>An item that the player owns stays locked on any day.</summary>
    public void SetLocked(bool locked)
    {
        // Ownership is read from the profile at the time of the call, so a tile shows a new
        // purchase once SetLocked runs again.
        var owned = dailyOffer is DailyCustomizationOffer { customizationObject: { } item }
            && Main.UserData.customizationObjects.Exists(own => own.id == item.id);
        // An offer whose object or item could not be found stays locked too, whatever the row's
        // state.
        var isLocked = locked || owned || dailyOffer is DailyLevelObjectOffer { levelObject: null }
            || dailyOffer is DailyCustomizationOffer { customizationObject: null };
        button.Interactable = !isLocked;
        lockImage.Active = isLocked;
    }

    public void Click()
    {
        if (manager is null)
            return;

        MenuSounds.Click();
        manager.ClickDailyOffer(this);
    }

    /// <summary>
    /// A null up target keeps the one the button has.
    /// </summary>
    public void SetNavigation(Control leftTarget, Control rightTarget, Control? upTarget) =>
        (button.Left, button.Right, button.Up) = (leftTarget, rightTarget, upTarget ?? button.Up);

    /// <summary>The button is known from the start: a tile placed in a hidden panel is locked before it ever wakes.</summary>
    [Template(TemplatePath)]
    internal static SceneObject Build()
    {
        var tile = new DailyOfferUI();
        // OnClick(null) adds a button with no action; OnCreate binds Click to it.
        var face = Tile(tile).OnClick(null).Named("DailyOffer");
        tile.button = face.Get<Button>()!;
        return face;
    }

    /// <summary>The tile's face; the purchase popup shows one too.</summary>
    public static SceneObject Tile(DailyOfferUI tile) =>
        Ui.Node("Tile",
                Ui.Image((Sprite?)null).Stretch().Named("Cadre").As(out tile.cadre),
                Ui.Image((Sprite?)null).Size(64).At(Anchor.Centre, 0, 16).Named("Thumbnail").As(out tile.thumbnail),
                Ui.Text("", Theme.ButtonSize).Bold().SingleLine().Outlined(3).Tint(Theme.Cream).At(Anchor.Centre, 0, -26)
                    .As(out tile.numberText),
                Ui.Row(4, Ui.Image((Sprite?)null).Size(22).As(out tile.currencyImage),
                        Ui.Text("", Theme.ButtonSize).Bold().SingleLine().Tint(Theme.Ink).As(out tile.costText))
                    .Centred().At(Anchor.Bottom, 0, 10),
                Ui.Box(Theme.Deep.WithAlpha(0.7f), Theme.CardRadius, 0, Theme.Icon("lock", 38).At(Anchor.Centre))
                    .Stretch().Named("Locked").Inactive().As(out tile.lockImage))
            .Size(Width, Height).With(tile);

    protected override void OnCreate()
    {
        // Takes the button on this object itself, so that a clone answers its own clicks. The
        // popup's face has none and is passed over.
        if (SceneObject.Get<Button>() is { } own)
            (button = own).Action = Click;
    }
}
