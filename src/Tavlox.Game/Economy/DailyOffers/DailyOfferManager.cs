/*
 * Loads the day's offers, shows them as cloned tiles and carries a purchase through to the
 * server's answer. A click on a tile opens the popup with its offer; the popup calls
 * BuyDailyOffer, and one of two callbacks takes the answer, depending on whether gems may cover
 * missing coins. The state between these steps sits in isBuying, locked, the static offerToShow
 * and the offer that the popup still holds. Initialize has to read locked from the profile before
 * the offers arrive, because filling the row applies it to the new tiles.
 */
using Tavlox.Api;
using Tavlox.App;
using Tavlox.Editor;
using Tavlox.Menus;
using Tavlox.Social;

namespace Tavlox.Economy;

/// <summary>The row of the day's five offers in the shop, and buying one with either currency.</summary>
public sealed class DailyOfferManager : Component
{
    [Copied] Control? softBoosterSelectable, hardBoosterSelectable;
    [Copied] Label title = null!;
    [Copied] SceneObject DailyOfferUIList = null!;
    [Copied] SceneObject template = null!;
    public Sprite softCurrencySprite = Sprite.Named("ui/tokens:coin"), hardCurrencySprite = Sprite.Named("ui/tokens:gem");
    public List<DailyOfferUI> dailyOffers = [];
    public bool locked;

    /// <summary>An object whose offer opens as soon as the day's offers are in; 0 for none.</summary>
    static int offerToShow;

    DailyOfferPopup? dailyOfferPopup;
    CompletePurchaseWithHardCurrency? completePurchasePopup;
    bool isBuying;

    public DailyOfferPopup? DailyOfferPopup =>
        dailyOfferPopup.OrNull() ?? (dailyOfferPopup = PopupManager.instance.PopupDailyOffer?.Get<DailyOfferPopup>());

    CompletePurchaseWithHardCurrency? CompletePurchasePopup =>
        completePurchasePopup.OrNull() ?? (completePurchasePopup = CompletePurchaseWithHardCurrency.Shared);

    public void Initialize()
    {
        locked = Main.UserData.profile.dailyOfferLocked;
        FillDailyOffers();
    }

    public void FillDailyOffers() => ApiConnection.ShopLoadCurrentDailyOffer(CallbackFillDailyOffers);

    public void CallbackFillDailyOffers(object? result, int errorCode)
    {
        // The answer can arrive after this component has gone, and then there is no row left to
        // fill.
        if (!this.Exists)
            return;

        // The row and the list are emptied together before the answer is checked, so a failed load
        // leaves no old tiles behind; offerToShow is then kept for the next fill.
        DailyOfferUIList.DestroyChildrenNow();
        dailyOffers.Clear();
        if (result is not List<DailyOffer> offers)
            return;

        foreach (var offer in offers)
        {
            var tile = template.Clone(DailyOfferUIList).Get<DailyOfferUI>()!;
            tile.SceneObject.Name = "DailyOffer" + offer.id;
            tile.Initialize(this, offer);
            dailyOffers.Add(tile);
        }
        // Locking comes before the search below, which reads Interactable: an offer that is locked
        // does not open by itself.
        SetLockedDailyOffers(locked);
        SetNavigation();
        if (dailyOffers.Find(tile => tile.dailyOffer is DailyLevelObjectOffer offer && offer.levelObject?.idBrickParent == offerToShow)
            is { button.Interactable: true } wanted)
            ClickDailyOffer(wanted);
        // Cleared even when no tile matched, so that a later fill does not open a popup nobody
        // asked for.
        offerToShow = 0;
    }

    /// <summary>The palette's sale banner: the shop opens on the day's offers, with that object's offer up.</summary>
    public static void ShowOfferOf(int idBrickParent)
    {
        // Stored before the shop opens, because the id is read when the offers come in.
        offerToShow = idBrickParent;
        BtnShop.OpenShop((int)ShopManager.eCategoryShop.ID_CHESTCATEGORY);
    }

    public void SetLockedDailyOffers(bool locked)
    {
        this.locked = locked;
        title.Term = locked ? "New offers tomorrow" : "Choose a daily offer";
        dailyOffers.ForEach(tile => tile.SetLocked(locked));
    }

    /// <summary>The row wraps around, and leads up to the counters.</summary>
    public void SetNavigation()
    {
        if (dailyOffers is not [var first, ..])
            return;

        softBoosterSelectable?.Down = first.button;
        hardBoosterSelectable?.Down = first.button;
        for (var i = 0; i < dailyOffers.Count; i++)
        {
            var n = dailyOffers.Count;
            // Adding n keeps the left index from going negative, as % keeps the sign in C#. With
            // five tiles, tile 0 gets (0 - 1 + 5) % 5 = 4 on its left and tile 4 gets 5 % 5 = 0 on
            // its right.
            dailyOffers[i].SetNavigation(dailyOffers[(i - 1 + n) % n].button, dailyOffers[(i + 1) % n].button, softBoosterSelectable);
        }
    }

    public void ClickDailyOffer(DailyOfferUI tile)
    {
        if (DailyOfferPopup is not { } popup)
            return;

        // OpenPopup resets the buttons, the offer is filled in next, and navigation starts on the
        // finished popup.
        popup.OpenPopup();
        popup.SetDailyOffer(tile.dailyOffer!, this);
        popup.navigationModulePopup.LaunchDataToConSys(true);
    }

    /// <summary>One purchase at a time: a second press waits for the first answer.</summary>
    public void BuyDailyOffer(DailyOffer offer, bool canCompleteWithHardCurrency)
    {
        if (isBuying)
            return;

        isBuying = true;
        ApiConnection.ShopBuyDailyOffer(offer.id, canCompleteWithHardCurrency,
            canCompleteWithHardCurrency ? CallbackBuyDailyOfferWithHard : CallbackBuyDailyOffer);
    }

    /// <summary>
    /// Null is treated as a failed request and true as a purchase; false is a refusal, whose cause
    /// AnswerRefusal works out from the profile. isBuying is cleared first, so the player can try
    /// again whatever the answer.
    /// </summary>
    public void CallbackBuyDailyOffer(object? result, int errorCode)
    {
        isBuying = false;
        RefreshCurrencies();
        if (result is null)
        {
            Notices.Failure("Shop/PurchaseFailed");
            DailyOfferPopup?.Reset();
        }
        else if (result is true)
        {
            OnPurchaseValidated();
        }
        else if (DailyOfferPopup?.Offer is { } offer)
        {
            AnswerRefusal(offer);
        }
    }

    /// <summary>A player short of coins may add gems, one short of gems may get some; anyone else hears why.</summary>
    void AnswerRefusal(DailyOffer offer)
    {
        if (!IsShortFor(offer))
        {
            TellRefusal(offer);
        }
        else if (offer.canBePurchasedWithSoftCurrency)
        {
            // With a price of 500 and 320 coins, the popup asks for the gems that GemsFor gives
            // for 180 coins.
            CompletePurchasePopup?.OpenPopup(GemsForShortfall(offer.softCurrencyValue), this);
            RefreshCurrencies();
        }
        else
        {
            DailyOfferPopup?.ClosePopup();
            ShopManager.Instance.goToHardPopup?.Open();
        }
    }

    /// <summary>Whether the player lacks the currency that the offer's tile asks for.</summary>
    public static bool IsShortFor(DailyOffer offer)
    {
        var profile = Main.UserData.profile;
        return offer.canBePurchasedWithSoftCurrency
            ? profile.softCurrency < offer.softCurrencyValue
            : profile.hardCurrency < offer.hardCurrencyValue;
    }

    // A player who could pay was refused for another reason: the item is theirs already, or today's offer is taken.
    void TellRefusal(DailyOffer offer)
    {
        DailyOfferPopup?.ClosePopup();
        if (offer is DailyCustomizationOffer { customizationObject: { } item }
            && Main.UserData.customizationObjects.Exists(own => own.id == item.id))
        {
            Notices.Failure("Shop/OfferOwned");
            return;
        }

        Notices.Failure("Shop/OfferTakenToday");
        // The refusal is taken to mean that the day's purchase is used up, so the whole row locks,
        // as after a purchase.
        SetLockedDailyOffers(true);
    }

    /// <summary>
    /// Takes the answer to the second try, in which gems may fill the gap. False here expands the
    /// gem popup instead of looking for a cause, and null gives a notice and restores it.
    /// </summary>
    public void CallbackBuyDailyOfferWithHard(object? result, int errorCode)
    {
        isBuying = false;
        RefreshCurrencies();
        if (result is true)
        {
            CompletePurchasePopup?.ClosePopup();
            OnPurchaseValidated();
        }
        else if (result is false)
        {
            CompletePurchasePopup?.ExpandPopup();
        }
        else
        {
            Notices.Failure("Shop/PurchaseFailed");
            CompletePurchasePopup?.Restore();
        }
    }

    public void OnCompletePurchaseWithHardCurrency(CompletePurchaseWithHardCurrency.ButtonClicked buttonClicked)
    {
        // The gem popup is shared and can report presses meant for another opener; a null popup
        // also stops here.
        if (CompletePurchasePopup?.Opener != this)
            return;

        switch (buttonClicked)
        {
            case CompletePurchaseWithHardCurrency.ButtonClicked.FirstButton:
                if (DailyOfferPopup?.Offer is { } offer)
                    BuyDailyOffer(offer, true);
                break;
            case CompletePurchaseWithHardCurrency.ButtonClicked.SecondButton:
                CompletePurchasePopup.ClosePopup();
                DailyOfferPopup?.ClosePopup();
                ShopManager.Instance.ChangeCategory((int)ShopManager.eCategoryShop.ID_GEMCATEGORY);
                ControllerSystem.Instance.SetShop();
                break;
            case CompletePurchaseWithHardCurrency.ButtonClicked.CloseButton:
                // Reset gives back the buy button that ClickBuy had disabled.
                DailyOfferPopup?.Reset();
                break;
        }
    }

    public void OnPurchaseValidated()
    {
        DailyOfferPopup?.ShowPurchaseSuccess();
        // The item joins the local list at once, so that SetLocked counts it as owned without a
        // new profile load.
        if (DailyOfferPopup?.Offer is DailyCustomizationOffer { customizationObject: { } item })
            Main.UserData.customizationObjects.Add(item);
        RefreshCurrencies();
        ProfilManagement.instance?.SetHudFromFamily(true, false);
        SetLockedDailyOffers(true);
        if (LevelEditor.CameraEditInternal is not null)
            LevelEditor.ReloadProfile();
    }

    /// <summary>The gems that make up the coins missing from the price, as the server charges them.</summary>
    public static int GemsForShortfall(int price) => ComplementWithHardPopup.GemsFor(price - Main.UserData.profile.softCurrency);

    public static SceneObject Build()
    {
        var manager = new DailyOfferManager { template = Templates.Find(DailyOfferUI.TemplatePath)! };
        return Ui.Column(Theme.Gap,
                Ui.Row(Theme.SmallGap, Theme.Icon("daily", 24).Tint(Theme.Sun),
                        Ui.Term("Choose a daily offer", Theme.PanelTitleSize).Bold().SingleLine().As(out manager.title))
                    .Centred(),
                Ui.Row(Theme.Gap).Centred().Height(DailyOfferUI.Height).As(out manager.DailyOfferUIList))
            .Centred().With(manager).Named("DailyOffers");
    }

    protected override void OnCreate()
    {
        // Outside a ShopData parent both counters stay null, and SetNavigation then links the
        // tiles just to each other.
        var shop = SceneObject.GetInParents<ShopData>();
        softBoosterSelectable = shop?.SceneObject.Find("SoftBooster")?.Get<Control>();
        hardBoosterSelectable = shop?.SceneObject.Find("HardBooster")?.Get<Control>();
        CompletePurchasePopup?.OnButtonClicked += OnCompletePurchaseWithHardCurrency;
    }

    protected override void OnDestroy()
    {
        // The field is read rather than the property, which would look the popup up again. Without
        // this step the shared popup would go on calling a destroyed manager.
        if (completePurchasePopup.Exists)
            completePurchasePopup.OnButtonClicked -= OnCompletePurchaseWithHardCurrency;
    }

    void RefreshCurrencies() => ShopManager.Instance.Data?.UpdateCurrencies(false);
}
