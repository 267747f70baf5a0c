/*
 * Covers the shop's promotions page with and without a store that takes payments, and the
 * redeeming of codes there. The packs depend on the static ShopManager.DesktopStore, which one
 * test swaps for ValidStore and puts back. The code tests compare the server's money before and
 * after, so a code may pay just once however many tries it took.
 */
using Tavlox.Economy;
using Tavlox.Menus;

namespace Tavlox.Journeys;

public sealed class PromotionTests
{
    const float PopupSeconds = 0.6f;

    static PromoManager Promotions => ShopManager.Instance.Data!.promoManager!;

    static Journey AtThePromotions() =>
        Journey.SignedIn().Click("Menu/Shop").Settle().Click("Shop/Promotions").Settle().Wait(PopupSeconds);

    [Fact]
    public void Without_a_store_no_pack_is_offered_and_the_shop_opens_on_what_was_asked_for()
    {
        using var game = Journey.SignedIn().Click("Menu/Shop").Settle().Wait(PopupSeconds);
        Assert.Equal(ShopManager.eCategoryShop.ID_CHESTCATEGORY, ShopManager.Instance.CurrentShopCategory());

        game.Click("Shop/Promotions").Settle().Wait(PopupSeconds).Screenshot("shop-promotions-none");
        Assert.Empty(Promotions.promos);
        Assert.True(Promotions.UnavailableBlocker.ActiveInTree);
        Assert.True(game.Shows(PromoManager.NotSoldTerm));
        Assert.True(game.CanClick("PromoCodeBtn"));
    }

    [Fact]
    public void Where_a_store_takes_payments_the_packs_show_as_tiles_that_open_their_popup()
    {
        // The store is static and would leak into other tests, so the finally block restores it
        // even when an assertion fails. The steps have their own method, whose journey is disposed
        // before the store changes back.
        ShopManager.DesktopStore = new ValidStore();
        try
        {
            ShowTheTiles();
        }
        finally
        {
            ShopManager.DesktopStore = NoStore.Instance;
        }
    }

    static void ShowTheTiles()
    {
        using var game = AtThePromotions().Screenshot("shop-promotions");
        var tiles = Promotions.promos;
        // Eleven tiles, with ids 1 to 11 in that order.
        Assert.Equal(Enumerable.Range(1, 11), tiles.Select(tile => tile.promo!.idPromos));
        Assert.False(Promotions.UnavailableBlocker.Active);
        var builder = tiles[0];
        Assert.Equal(("2.99 €", "x 1", "x 1000"), (builder.costText.Text, builder.valueNumber.Text, builder.boostersNumber.Text));
        Assert.StartsWith("x 20 ", builder.objectsContainer.Text);
        // Moving left from the first tile wraps round to the last.
        Assert.Same(tiles[^1].button, tiles[0].button.Left);

        var before = game.ServerMoney();
        // The fifth tile may lie outside the visible part of the page, so it is scrolled into view
        // before the click at its position.
        game.ScrollToShow(tiles[4].SceneObject.UiRect!);
        game.ClickAt(UiQuery.PointOf(tiles[4].button.UiRect!)).Settle().Wait(PopupSeconds).Screenshot("shop-promotion-popup");
        var popup = PopupManager.instance.PopupPromo!.Get<PromoPopup>()!;
        Assert.Equal("Fighter's pack", popup.title.Text);
        // Opening the popup is not a purchase, so no money may have moved.
        Assert.Equal(before, game.ServerMoney());
    }

    sealed class ValidStore : IStorePayments
    {
        public bool IsValid => true;

        /// <summary>
        /// Nothing here raises the event, so subscribers are accepted and ignored.
        /// </summary>
        public event Action<bool, int, ulong>? PurchaseAuthorized { add { } remove { } }
    }

    [Fact]
    public void An_expired_code_says_so_and_one_left_unanswered_fails_and_can_be_typed_again()
    {
        using var game = AtThePromotions().AllowErrors();
        var before = game.ServerMoney();
        Redeem(game, "spring26").WaitFor("PromoCodeErrorCode3");

        // The call is dropped without an answer. The same code must work afterwards, so the failed
        // try may not have used it up.
        game.Network.On("validateCode", call => call.Drop());
        Redeem(game, "welcome").Settle().WaitFor("ServerError");
        game.Network.Tamper = null;
        Redeem(game, "welcome").TakeChest();
        // 250 coins and 10 gems, once, although the code was typed twice.
        Assert.Equal((before.Coins + 250, before.Gems + 10), game.Settle().ServerMoney());
    }

    static Journey Redeem(Journey game, string code) =>
        game.Click("PromoCodeBtn").Settle().Fill("PromptField", code).Click("Affirm").Settle();
}
