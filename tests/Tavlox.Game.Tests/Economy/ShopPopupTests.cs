/*
 * Checks the shop and its popups from a signed-in account: chests and their cards, prices, payment
 * with gems, daily offers and the desktop store. Most tests open a popup through ShopManager,
 * press its buttons or call their handlers, and then read the labels on show or the requests that
 * the game's network recorded. Popups, the account and settings such as DesktopStore are reached
 * through static members, so a test that replaces a store or chest override puts the old value
 * back in a finally block.
 */
using Tavlox.Api;
using Tavlox.App;
using Tavlox.Economy;
using Tavlox.Editor;
using Tavlox.Level;
using Tavlox.Menus;

namespace Tavlox.Game.Tests;

public class ShopPopupTests
{
    [Fact]
    public void The_gains_summary_cards_what_a_chest_gave_and_takes_it_with_one_action()
    {
        using var game = Journey.SignedIn();
        var objects = Main.LevelObject.SelectMany(list => list).DistinctBy(entry => entry.idBrickParent).Take(2).ToList();
        // A rarity above zero keeps the frame and icon checks below away from the first entry of
        // their tables.
        var item = Main.allCustomizationObjects.First(candidate => Rarity.Of(candidate) > 0);
        var owned = Main.UserData.customizationObjects.Count;
        // Only the first element can give a card: the second has quantity 0 and the third an id
        // that no catalogue entry has.
        List<Chest.Element> elements =
        [
            new(1, 0, objects[0].idBrickParent, 3), new(2, 0, objects[1].idBrickParent, 0), new(3, 0, -77, 2),
        ];
        var popup = ShopManager.Instance.chestPopupGain!;

        popup.OpenPopup(elements, [item], ShopPopup.ChestType.Tutorial);
        // Opened twice on purpose: the cards of the first opening must be gone, or the single-card
        // checks below would find two.
        popup.OpenPopup(elements, [item], ShopPopup.ChestType.Tutorial);
        game.Wait(0.5f).Screenshot("chest-gains");

        Assert.Equal("LABEL_FIRST_REWARD", popup.chestName.Term);
        Assert.Single(popup.panelGain.GetAllInChildren<ObjectGainCard>());
        var itemCard = Assert.Single(popup.panelGain.GetAllInChildren<CustomizationGainCard>());
        Assert.Equal(Rarity.Frames[Rarity.Of(item)], itemCard.SceneObject.Find("Cadre")!.Get<Image>()!.Sprite);
        Assert.Equal(Rarity.Icons[Rarity.Of(item)], itemCard.SceneObject.Find("Rarity")!.Get<Image>()!.Sprite);
        // The cards are replaced but the gains are not: each opening adds the item to the owned
        // list, so two openings add two.
        Assert.Equal(owned + 2, Main.UserData.customizationObjects.Count);
        game.Click("Shop/GetAll").Settle().Wait(0.5f);
        Assert.False(popup.SceneObject.Active);
    }

    [Fact]
    public void A_given_chest_deals_its_objects_then_its_items_each_in_its_own_frame_with_gold_only_where_the_server_paid_it()
    {
        using var game = Journey.SignedIn();
        // One entry per rarity, so the two objects are sure to have different frames.
        var objects = Main.LevelObject.SelectMany(list => list).DistinctBy(entry => entry.idBrickParent)
            .GroupBy(Rarity.Of).Select(group => group.First()).Take(2).ToList();
        var owned = Main.UserData.customizationObjects;
        // Each item is chosen with another rarity than the card before it, so a frame left over
        // from that card would be noticed.
        var fresh = Main.allCustomizationObjects.First(item => !owned.Exists(own => own.id == item.id) && Rarity.Of(item) != Rarity.Of(objects[1]));
        var again = Main.allCustomizationObjects.First(item => item.id != fresh.id && Rarity.Of(item) != Rarity.Of(fresh));

        // Owned here but given by the server without a refund: the server knows best, and paid no gold.
        var kept = Main.allCustomizationObjects.First(item => item.id != fresh.id && item.id != again.id && Rarity.Of(item) != Rarity.Of(again));
        // Makes sure that the item is owned beforehand, whatever the account started with.
        if (!owned.Exists(own => own.id == kept.id))
            owned.Add(kept);
        // Refunds match the items by position: only the second item, with 12, was paid in gold.
        // The second object comes once with quantity 0 and once with 2, and only the latter may
        // show.
        var chest = new Chest
        {
            elements = [new(1, 0, objects[0].idBrickParent, 3), new(2, 0, objects[1].idBrickParent, 0), new(3, 0, objects[1].idBrickParent, 2)],
            customizationObjects = [fresh, again, kept],
            customizationRefunds = [0, 12, 0],
        };
        var popup = ShopManager.Instance.chestPopup!;
        var frame = popup.cadreCardWon.Get<Image>()!;

        ChestPopup.ShowGiven(chest);
        // The opening has to play out before NextCard can turn the first card.
        game.Wait(2.3f);
        popup.NextCard();
        Assert.Equal(1, popup.numberCardOpened);
        var shown = new List<(string Name, Sprite? Frame)>();
        // The get button appears after the last card and ends the loop; each card is read after
        // its own wait and before the next is asked for.
        while (!popup.getButton.Active)
        {
            game.Wait(1.2f);
            shown.Add((popup.nameCardWon.Get<Label>()!.Text, frame.Sprite));
            popup.NextCard();
        }

        string Name(string term) => Localisation.Translate(term);
        Sprite Of(int rarity) => popup.cadres[rarity];
        // Six cards for five gains: the refunded item is followed by a card for its gold, which
        // keeps the item's frame.
        Assert.Equal(
            [
                (Name(objects[0].readableName), Of(Rarity.Of(objects[0]))), (Name(objects[1].readableName), Of(Rarity.Of(objects[1]))),
                (Name(fresh.localizationKey), Of(Rarity.Of(fresh))), (Name(again.localizationKey), Of(Rarity.Of(again))),
                (Name("goldcompensation"), Of(Rarity.Of(again))), (Name(kept.localizationKey), Of(Rarity.Of(kept))),
            ],
            shown);
        var small = popup.contentCard.Children.Select(card => card.Find("Number")!.Get<Label>()!.Text).ToList();
        // The summary has one small card per gain, so the refunded item shows its 12 gold in place
        // of a count.
        Assert.Equal(["x3", "x2", "x 1", "x12", "x 1"], small);
        // The last but one card is the refunded item's; as gold it has neither frame nor rarity
        // icon.
        Assert.False(popup.contentCard.Children[^2].Find("Cadre")!.Active || popup.contentCard.Children[^2].Find("Rarity")!.Active);
        Assert.Contains(owned, own => own.id == fresh.id);
        // An item already owned is not added a second time.
        Assert.Single(owned, own => own.id == kept.id);
    }

    // What the catalogues lack is named in the log and left out of the analytics, not sent as a blank entry.
    [Fact]
    public void An_opened_chest_tells_the_analytics_what_it_holds_and_logs_what_the_catalogues_lack()
    {
        using var game = Journey.SignedIn();
        var analytics = new FakeServices();
        // Replaced after signing in, so the events of the sign-in itself are not recorded here.
        Platform.EngineAnalytics = analytics;
        var known = Main.LevelObject.SelectMany(list => list).First();
        var item = Main.allCustomizationObjects[0];
        // Each list mixes one good entry with a null and with an id that the catalogues lack, so
        // both kinds of gap are met in both lists.
        var chest = new Chest
        {
            ID = 7,
            keyName = "Classic",
            elements = [new(1, 0, known.idBrickParent, 3), null!, new(3, 0, -77, 2)],
            customizationObjects = [new() { id = -5 }, null!, item],
            customizationRefunds = [0, 0, 0],
        };

        ChestPopup.ShowGiven(chest);
        game.Settle();

        // Other events may be recorded as well; the one about the chest is told by its "content"
        // property.
        var sent = analytics.Events.Last(entry => entry.Properties.ContainsKey("content")).Properties;
        Assert.Equal(($"{known.readableName} : 3", item.name), (sent["content"]?.ToString(), sent["customizations"]?.ToString()));
        // A null entry is logged with its index in the chest, an unknown element with its id.
        Assert.All(
            ["currentChest.elements[1] == null", "levelObject == null; id = -77",
             "customizationObject == null", "currentChest.customizationObjects[1] == null"],
            text => Assert.True(game.Logged(text), text));
    }

    // The first-time flow gives its own free chests in place of the classic and the legendary one.
    [Theory]
    [InlineData(ShopManager.ChestID.Classic, -1, "200", true)]
    [InlineData(ShopManager.ChestID.Classic, 29, "Free", false)]
    [InlineData(ShopManager.ChestID.Legendary, -1, "50", true)]
    [InlineData(ShopManager.ChestID.Legendary, 30, "Free", false)]
    public void A_chest_shows_the_price_of_the_chest_that_a_purchase_asks_for(ShopManager.ChestID shown, int standIn,
        string price, bool currency)
    {
        using var game = Journey.SignedIn();
        ShopManager.Instance.OpenShop(ShopManager.eCategoryShop.ID_CHESTCATEGORY, "test", false);
        game.Settle();
        var popup = ShopManager.Instance.chestPopup!;
        // -1 means that no other chest takes the place of the one shown; 29 and 30 replace it, and
        // the price and currency picture then follow the replacement.
        ShopManager.overideChestId = standIn;
        try
        {
            popup.OpenPopup(shown, buyable: true);

            Assert.Equal((price, currency), (popup.costText.Text, popup.currencyImage.SceneObject.Active));
        }
        finally
        {
            ShopManager.overideChestId = -1;
        }
    }

    [Fact]
    public void The_shared_gems_popup_buys_only_for_whoever_opened_it_and_once_a_press()
    {
        using var game = Journey.SignedIn().Click("Menu/Create").Settle().Click("Slot7").Settle();
        var slot = CreateMenuManager.instance!.bulleLevelBuyablePanel;
        ShopManager.Instance.OpenShop(ShopManager.eCategoryShop.ID_CHESTCATEGORY, "test", false);
        game.Settle().Wait(1);
        var offers = ShopManager.Instance.DailyOfferManager!;
        // The offer is clicked first and the slot opens the popup afterwards, so a listener left
        // over from the offer would buy it too.
        offers.ClickDailyOffer(offers.dailyOffers[2]);
        var popup = CompletePurchaseWithHardCurrency.Shared!;

        Assert.Same(popup, slot.popup);
        popup.OpenPopup(4, slot);
        popup.ClickCompletePurchaseWithHardCurrency();
        // The slot's handler is called once more for the same press; it must not send a second
        // purchase.
        slot.OnCompletePurchaseClicked(CompletePurchaseWithHardCurrency.ButtonClicked.FirstButton);
        game.Settle();

        Assert.Single(game.Network.Calls("buyLevelSlot"));
        Assert.Empty(game.Network.Calls("buyItemDailyOffer"));
    }

    [Fact]
    public void The_gems_popup_grows_to_lead_to_the_shop_and_opens_collapsed_again()
    {
        using var game = Journey.SignedIn();
        var popup = CompletePurchaseWithHardCurrency.Shared!;
        var pressed = new List<CompletePurchaseWithHardCurrency.ButtonClicked>();
        popup.OnButtonClicked += pressed.Add;

        // The popup takes any object as its opener, and here the test itself will do.
        popup.OpenPopup(7, this);
        popup.ClickCompletePurchaseWithHardCurrency();
        // A second press before the popup is opened again raises no event, so one entry is
        // expected in the list.
        popup.ClickCompletePurchaseWithHardCurrency();
        popup.ExpandPopup();
        // Long enough for the growth to begin; opening again must then stop it and reset the
        // height.
        game.Wait(0.3f);
        popup.OpenPopup(3, this);
        // The wait gives a growth that was not stopped time to show itself in the height.
        game.Wait(1);

        Assert.Equal([CompletePurchaseWithHardCurrency.ButtonClicked.FirstButton], pressed);
        Assert.Equal((popup.shrinkedSize, false, "3"), (popup.expandable.Height, popup.secondButton.Active, popup.completePurchaseButtonText.Text));
        popup.ExpandPopup();
        game.Wait(1);
        Assert.True(popup.secondButton.Active);
        // HeightAt gives the height for a moment of the animation; at its end the popup may be up
        // to 1 below or 20 above that.
        Assert.InRange(popup.expandable.Height, popup.HeightAt(popup.animationLength) - 1, popup.HeightAt(popup.animationLength) + 20);
    }
    [Fact]
    public void The_main_menus_shop_button_is_a_shop_button_and_the_shop_is_open_only_to_an_account()
    {
        using var game = Journey.SignedIn();
        Assert.True(BtnShop.ShopIsOpen);
        // The static instance must be the very control that the menu shows, not another button of
        // the same type.
        Assert.Same(UiQuery.FindControl("Menu/Shop")!.SceneObject, BtnShop.instance?.SceneObject);

        var token = Main.UserData.token;
        Main.UserData.token = "";
        Assert.False(BtnShop.ShopIsOpen);
        Main.UserData.token = token;
    }

    // What a mission allows can run out while the palette still shows it: choosing it then starts nothing.
    [Fact]
    public void A_used_up_object_chosen_from_the_palette_is_not_taken_up()
    {
        using var game = Journey.SignedIn().OpenNewLevel().Wait(1);
        // The allowance is looked at in the adventure state, so the state is set before the
        // palette is filled.
        Settings.state = Settings.State.Adventure;
        var allowance = Settings.levelData.adventure.authorizedObjects;
        allowance[CatalogueId.Checkpoint] = 1;
        // Filled while one checkpoint is still allowed, so that its thumbnail can be clicked; the
        // allowance drops only afterwards.
        GuiEditManager.Instance.Palette.ThumbnailFillAll();
        allowance[CatalogueId.Checkpoint] = 0;

        game.Click("EditorObjects").Settle().Click("p_Checkpoint").Settle();

        Assert.False(LevelEditor.IsBuilding);
    }

    // 600 coins short is 24 gems: a player with fewer is told so and led to the gems, not offered a payment bound to fail.
    [Theory]
    [InlineData(24, true)]
    [InlineData(20, false)]
    public void The_gems_for_a_chest_are_offered_only_to_a_player_who_holds_them(int held, bool offered)
    {
        using var game = Journey.SignedIn();
        Main.UserData.profile.hardCurrency = held;
        var popup = ShopManager.Instance.complementWithHardPopup!;

        popup.Open((int)ShopManager.ChestID.Epic, 600);
        game.Settle();

        // 600 coins for 24 gems is 25 coins a gem; the price shown does not depend on what the
        // player holds.
        Assert.Equal("24", popup.currencyText.Text);
        // Holding exactly 24 is enough. With 20 the pay button cannot be clicked, the price turns
        // to the warning colour and the way to the gems appears, all together.
        Assert.Equal(
            (offered, !offered, !offered, !offered),
            (game.CanClick("Shop/PayWithGems"), popup.currencyText.Color == Theme.Berry,
             game.Shows("Shop/GetMoreGems"), game.CanClick("Shop/SeeGems")));
        if (offered)
            return;

        game.Click("Shop/SeeGems").Settle().Wait(0.6f);
        Assert.False(popup.SceneObject.ActiveInTree);
        Assert.Equal(ShopManager.eCategoryShop.ID_GEMCATEGORY, ShopManager.Instance.CurrentShopCategory());
        // Being led to the gems must not have tried to open the chest on the way.
        Assert.Empty(game.Network.Calls("openABuyableChestWithHardTransfer"));
    }

    [Fact]
    public void The_gems_for_a_chest_can_be_asked_for_again_after_a_press_that_sent_nothing()
    {
        using var game = Journey.SignedIn();
        var popup = ShopManager.Instance.complementWithHardPopup!;
        popup.Open((int)ShopManager.ChestID.Classic, 30);
        game.Settle();
        var buy = UiQuery.FindControl("Shop/PayWithGems")!;

        // While another call is marked as running, OpenChest sends nothing, and the button has to
        // stay usable or the player would be stuck.
        ShopManager.Instance.alreadyCallServer = true;
        popup.OpenChest();
        Assert.True(buy.Interactable);

        ShopManager.Instance.alreadyCallServer = false;
        popup.OpenChest();
        // Checked before the game settles: the button is shut as soon as the request leaves, not
        // when the answer comes.
        Assert.False(buy.Interactable);
        game.Settle();
        Assert.Single(game.Network.Calls("openABuyableChestWithHardTransfer"));
    }

    // A refusal of a player who could pay is not a lack of coins: it says why, and offers no gems.
    [Theory]
    [InlineData(2, "Shop/OfferTakenToday", true)]
    [InlineData(1, "Shop/OfferOwned", false)]
    public void A_daily_offer_refused_for_another_reason_than_money_says_so(int offerId, string told, bool locks)
    {
        using var game = Journey.SignedIn().AllowErrors();
        ShopManager.Instance.OpenShop(ShopManager.eCategoryShop.ID_CHESTCATEGORY, "test", false);
        game.Settle().Wait(1);
        var offers = ShopManager.Instance.DailyOfferManager!;
        var offer = offers.dailyOffers[offerId].dailyOffer!;
        // If the offer is a customization item, owning it gives the refusal its reason; other
        // offers fall under the one for today.
        if (offer is DailyCustomizationOffer { customizationObject: { } item })
            Main.UserData.customizationObjects.Add(item);
        (Main.UserData.profile.softCurrency, Main.UserData.profile.hardCurrency) = (1_000_000, 1_000_000);
        // The request itself succeeds with status 200; the refusal is only in the body, so the
        // status alone does not tell the outcome.
        game.Network.On("buyItemDailyOffer", call => call.Answer(200, """{"ApiDailyoffer":{"message":"Refused"}}"""));

        offers.ClickDailyOffer(offers.dailyOffers[offerId]);
        offers.DailyOfferPopup!.ClickBuy();
        game.Settle().Wait(0.5f);

        Assert.True(game.Shows(told));
        // With a million of each currency, neither the popup for gems nor the one leading to them
        // has a reason to open.
        Assert.False(CompletePurchaseWithHardCurrency.Shared!.SceneObject.ActiveInTree);
        Assert.False(ShopManager.Instance.goToHardPopup!.SceneObject.ActiveInTree);
        // Only an offer already taken today locks the offers; an item already owned leaves the
        // others open.
        Assert.Equal(locks, offers.locked);
    }

    [Fact]
    public void The_gems_tab_sells_packs_only_where_a_store_takes_the_payment()
    {
        using var game = Journey.SignedIn();
        game.Click("Menu/Shop").Settle().Click("Shop/Gems").Settle().Wait(0.5f);
        var rows = ShopManager.Instance.Data!.gemRows;

        Assert.True(game.Shows("Shop/GemsFromPlayTitle"));
        Assert.False(rows.ActiveInTree);
        // Without a store no price may be left anywhere on the screen, not just in the hidden
        // rows.
        Assert.DoesNotContain(UiQuery.Texts(), text => text.Contains('€') || text.Contains('$'));

        ShopManager.DesktopStore = new AuthorisingStore();
        try
        {
            // Leaving the tab and coming back opens it again, which is when the new store is taken
            // into account.
            game.Click("Shop/Chests").Settle().Click("Shop/Gems").Settle();
            Assert.True(rows.ActiveInTree);
            Assert.False(game.Shows("Shop/GemsFromPlayTitle"));
            // Any digit will do: the button must carry a price, whatever the amount or currency.
            Assert.Matches(@"\d", rows.Find("Bundle1/Background/Button/Text")!.Get<Label>()!.Text);
        }
        finally
        {
            ShopManager.DesktopStore = NoStore.Instance;
        }
    }

    [Fact]
    public void A_store_authorisation_is_confirmed_once_however_often_the_shop_was_set_up_again()
    {
        var store = new AuthorisingStore();
        using var game = Journey.SignedIn().AllowErrors();
        ShopManager.DesktopStore = store;
        try
        {
            // Setting the shop up again must not leave the earlier handler on the store's event,
            // or the one authorisation below would be confirmed more than once.
            ShopManager.Reset();
            ShopManager.Reset();

            store.Authorise(7);
            game.Settle();

            Assert.Single(game.Network.Calls("confirmTransaction"));
        }
        finally
        {
            ShopManager.DesktopStore = NoStore.Instance;
        }
    }

    /// <summary>
    /// A store that is always valid and authorises only when told to, so the test decides the
    /// moment and the order number.
    /// </summary>
    sealed class AuthorisingStore : IStorePayments
    {
        public bool IsValid => true;

        public event Action<bool, int, ulong>? PurchaseAuthorized;

        /// <summary>
        /// Reports an authorised purchase for the order; with nobody listening it does nothing.
        /// </summary>
        public void Authorise(ulong order) => PurchaseAuthorized?.Invoke(true, 1, order);
    }
}
