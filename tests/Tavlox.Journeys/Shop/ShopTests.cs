/*
 * Drives the shop through a running game: each test signs a player in, clicks controls by name and
 * compares what the screen, the client's profile and the server hold. Most tests first set the
 * server's balance to a known amount, buy something, and then read the result through Agrees,
 * which settles the game before comparing both sides. The prices behind the expected numbers
 * follow one rate, 25 coins to a gem, whenever gems make up for missing coins. Shop state is
 * reached through static members, so a value set there outlives the test unless it is put back.
 */
using Tavlox.Api;
using Tavlox.App;
using Tavlox.Economy;
using Tavlox.Editor;
using Tavlox.Menus;

namespace Tavlox.Journeys;

public sealed class ShopTests
{
    /// <summary>
    /// Extra time given after Settle for a popup to come or go, before a screenshot or the next
    /// click.
    /// </summary>
    const float PopupSeconds = 0.6f;

    static ShopManager Shop => ShopManager.Instance;

    [Fact]
    public void Chests_are_bought_with_coins_topped_up_with_gems_or_sent_to_the_gems_and_open_card_by_card()
    {
        using var game = Journey.SignedIn().SetServerMoney(coins: 500, gems: 20);
        Assert.True(game.CanClick("ChatToggle"));
        game.Click("Menu/Shop").Settle().Click("Shop/Chests").Settle().Wait(1).Screenshot("shop");
        // The toggle was clickable before the shop opened, so this shows that the open shop takes
        // it away, not that it was missing all along.
        Assert.False(game.CanClick("ChatToggle"));
        // The adventure tab speaks of the chests, and leads to them.
        game.Click("Shop/Adventure").Settle().Screenshot("shop-adventure").Click("Custo/ToShop").Settle();
        Assert.Equal(ShopManager.eCategoryShop.ID_CHESTCATEGORY, Shop.CurrentShopCategory());

        game.Click("ClassicChest").Settle().Wait(PopupSeconds).Screenshot("shop-chest").Click("Shop/Buy").Settle().Wait(1.2f)
            .Screenshot("shop-chest-opening");
        var cards = game.TapThroughCards(screenshot: "shop-chest-card");
        game.Screenshot("shop-chest-end").Click("Shop/GetAll").Settle().Wait(PopupSeconds);
        Assert.NotEmpty(cards);
        var chest = Agrees(game);
        // 500 coins less the chest's price of 200 leave 300, and the chest may give up to 10 coins
        // back, so a range is checked.
        Assert.InRange(chest.Coins, 300, 300 + 10);

        // 300 coins short of the epic chest: the popup asks for the 12 gems that the server takes.
        game.SetServerMoney(coins: 300, gems: 20).Click("EpicChest").Settle().Click("Shop/Buy").WaitFor("Shop/CompleteWithGems")
            .Wait(PopupSeconds).Screenshot("shop-complement");
        // The epic chest costs 600 coins; with 300 in hand, 300 are missing, and 300 / 25 = 12
        // gems.
        Assert.Equal("12", Shop.complementWithHardPopup!.currencyText.Text);
        game.Click("Shop/PayWithGems").TakeChest();
        // 20 gems less 12 leave 8, to which the chest may add up to 4.
        Assert.InRange(Agrees(game).Gems, 8, 8 + 4);

        // 200 coins short of the classic chest is 8 gems, and there are 5: the popup says so and leads to the gems.
        game.SetServerMoney(coins: 0, gems: 5).Click("ClassicChest").Settle().Click("Shop/Buy").WaitFor("Shop/GetMoreGems")
            .Wait(PopupSeconds).Screenshot("shop-go-to-gems");
        Assert.False(game.CanClick("Shop/PayWithGems"));
        game.Click("Shop/SeeGems").Settle().Wait(PopupSeconds).Screenshot("shop-gems");
        Assert.Equal(ShopManager.eCategoryShop.ID_GEMCATEGORY, Shop.CurrentShopCategory());
        // No store takes money here: the tab tells where gems are won, and sells nothing.
        Assert.True(game.Shows("Shop/GemsFromPlayTitle"));
        Assert.False(Shop.Data!.gemRows.ActiveInTree);
        // Looking at the gems tab must cost nothing, so the balance is compared exactly with what
        // was set.
        Assert.Equal((0, 5), Agrees(game));

        game.SetServerMoney(coins: 0, gems: 60).Click("Shop/Chests").Settle().Click("LegendaryChest").Settle().Click("Shop/Buy")
            .TakeChest();
        // This chest takes 50 gems with no top-up popup in between: 60 - 50 = 10, and up to 10 may
        // come out of it.
        Assert.InRange(Agrees(game).Gems, 10, 10 + 10);
    }

    // The guide gives its chest once; a guide played again still opens it, and its tile and popup say that it is empty.
    [Fact]
    public void A_guide_chest_had_already_shows_as_empty_and_opens_empty()
    {
        const int GuideClassic = 29;
        using var game = Journey.SignedIn();
        // Taking the chest straight through the API uses it up before the shop is opened, so the
        // tile is built for a chest already had.
        ApiConnection.OpenChest(GuideClassic, 0, null);
        game.Settle();
        ShopManager.overideChestId = GuideClassic;
        try
        {
            game.Click("Menu/Shop").Settle().Click("Shop/Chests").Settle().Wait(1).Screenshot("shop-guide-chest-again");
            // The space after the zero matters: a text such as "0-2 cards" would pass a check for
            // "0" alone.
            Assert.StartsWith("0 ", Shop.Content!.TextGainClassicChest.Text);
            game.Click("ClassicChest").Settle().Wait(PopupSeconds).Screenshot("shop-guide-chest-again-popup");
            var drops = Shop.chestPopup!.classicReward;
            // There must be a child named Drop0, Drop1 and so on for each rarity; a missing one
            // throws here instead of passing as inactive.
            Assert.All(Enumerable.Range(0, Rarity.Count), rarity => Assert.False(drops.Find($"Drop{rarity}")!.Active));

            game.Click("Shop/Open");
            Assert.Empty(game.TapThroughCards());
        }
        finally
        {
            // The override is static and would turn the classic tile into the guide's chest for
            // later tests, so it is reset even when an assertion fails.
            ShopManager.overideChestId = -1;
        }
    }

    [Fact]
    public void A_daily_offer_and_a_level_slot_are_bought_with_gems_when_coins_are_short()
    {
        using var game = Journey.SignedIn().SetServerMoney(coins: 0, gems: 40);
        game.Click("Menu/Shop").Settle().Click("Shop/Chests").Settle().Wait(1);
        var offers = Shop.DailyOfferManager!;
        var objectOffer = offers.dailyOffers[2];
        // Read before the purchase, then used both for the text on the popup's button and for the
        // balance expected afterwards.
        var gems = objectOffer.dailyOffer!.hardCurrencyValue;

        // The click goes to the position of the very tile whose price was read, so the price and
        // the purchase cannot belong to different offers.
        game.ClickAt(UiQuery.PointOf(objectOffer.button.UiRect)).Settle().Wait(PopupSeconds).Screenshot("shop-offer");
        game.Click("Shop/Buy").WaitFor("Shop/CompleteWithGems").Wait(PopupSeconds).Screenshot("shop-offer-gems");
        Assert.Equal(gems.ToString(), CompletePurchaseWithHardCurrency.Shared!.completePurchaseButtonText.Text);
        game.Click("PayWithGems").WaitFor("New offers tomorrow").Wait(PopupSeconds).Screenshot("shop-offer-bought");
        Assert.Equal((0, 40 - gems), Agrees(game));
        // One purchase uses up the whole day's offers, so the tiles that were not bought must be
        // locked too.
        Assert.All(offers.dailyOffers, tile => Assert.False(tile.button.Interactable));
        game.Click("Continue").Settle().Click("Close").Settle().Wait(PopupSeconds);

        // The seventh slot costs 400 coins: 16 gems.
        game.SetServerMoney(coins: 0, gems: 40).Click("Menu/Create").Settle().Click("Slot7").Wait(PopupSeconds)
            .Click("Island/Buy").WaitFor("Shop/CompleteWithGems").Wait(PopupSeconds).Screenshot("slot-gems");
        game.Click("PayWithGems").Settle().Wait(PopupSeconds);
        // 40 gems less 16 leave exactly 24, as a slot gives nothing back.
        Assert.Equal((0, 24), Agrees(game));
        Assert.Equal(7, CreateMenuManager.UsableSlots);
    }

    [Fact]
    public void A_chest_bought_in_the_editor_stocks_it_at_once_and_a_sale_banner_leads_to_its_offer()
    {
        using var game = Journey.SignedIn().OpenNewLevel();
        game.Click("shop").Settle().Click("Shop/Chests").Settle().Wait(1).Screenshot("editor-shop");
        // A copy, because the live inventory changes with the purchase and would otherwise be
        // compared with itself.
        var before = new Dictionary<int, int>(Main.UserData.inventory);

        game.Click("ClassicChest").Settle().Click("Shop/Buy").TakeChest(screenshot: "editor-chest");
        var drawn = Shop.chestPopup!.savedListElements;
        Assert.NotEmpty(drawn);
        // Each drawn element must have grown by its own quantity: with 3 in stock and 2 drawn, 5
        // are awaited. An element not owned before counts as 0.
        game.WaitUntil(() => drawn.TrueForAll(element => Main.UserData.inventory.GetValueOrDefault(element.api_infoElement_idInfoElement)
            == before.GetValueOrDefault(element.api_infoElement_idInfoElement) + element.quantity), what: "the new stock");

        game.Click("Close").Settle().Wait(PopupSeconds).Click("EditorObjects").Settle();
        var sale = Scene.FindAll<ThumbnailData>().Find(thumbnail => thumbnail.saleBanner.Active)!;
        // The click below goes to a point on the screen, so the thumbnail has to be scrolled into
        // view first.
        game.ScrollToShow(sale.SceneObject.UiRect!);
        game.ClickAt(UiQuery.PointOf(sale.saleBanner.UiRect!)).Settle().Wait(1).Screenshot("editor-sale");
        Assert.True(Shop.IsVisible());
        // The offer is matched by its parent brick's id. An offer of another kind, or none, gives
        // null here instead of an id.
        Assert.Equal(sale.Entry.idBrickParent,
            (Shop.DailyOfferManager!.DailyOfferPopup!.Offer as DailyLevelObjectOffer)?.levelObject?.idBrickParent);
    }

    [Fact]
    public void A_promo_code_opens_its_chest_once_and_a_wrong_one_says_why()
    {
        using var game = Journey.SignedIn().Click("Menu/Shop").Settle().Click("Shop/Promotions").Settle().Wait(PopupSeconds);
        // The new player's balance is read rather than set, and the code's 250 coins and 10 gems
        // are added to it below.
        var before = game.Screenshot("shop-deals").ServerMoney();
        Assert.Equal(ShopManager.eCategoryShop.ID_PROMOCATEGORY, Shop.CurrentShopCategory());
        Assert.True(Shop.Categories!.Promo.ActiveInTree);

        Redeem(game, "nonsense").WaitFor("PromoCodeErrorCode1");
        Redeem(game, "welcome").TakeChest(screenshot: "promo-chest");
        Assert.Equal((before.Coins + 250, before.Gems + 10), Agrees(game));
        // Capitals make no difference: this is the code just used, so it gets error 2 for a used
        // code, where an unknown one got error 1. The balance below shows that it paid out once.
        Redeem(game, "WELCOME").WaitFor("PromoCodeErrorCode2");
        Assert.Equal((before.Coins + 250, before.Gems + 10), Agrees(game));
    }

    /// <summary>
    /// Sends a code without judging the outcome, so callers can wait for either an error or a
    /// chest.
    /// </summary>
    static Journey Redeem(Journey game, string code) =>
        game.Click("PromoCodeBtn").Settle().Fill("PromptField", code).Click("Affirm").Settle();

    /// <summary>The game shows what the server holds.</summary>
    static (int Coins, int Gems) Agrees(Journey game)
    {
        // The pause lets a late answer reach the client before both sides are read. The server's
        // balance is returned so that callers can check the amounts as well.
        var held = game.Settle().Wait(0.5f).ServerMoney();
        Assert.Equal(held, (Main.UserData.profile.softCurrency, Main.UserData.profile.hardCurrency));
        return held;
    }
}
