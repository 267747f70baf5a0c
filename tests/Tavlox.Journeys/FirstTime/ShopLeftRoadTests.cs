using Tavlox.Economy;
using Tavlox.Editor;
using Tavlox.Learning;

namespace Tavlox.Journeys.FirstTime;

/// <summary>New players of the fast-publish group who do in the shop what the guide has not asked for.</summary>
public sealed class ShopLeftRoadTests
{
    const int Group = 5;

    // The day's offers come this many frames after the shop asked for them, once the guide has begun to speak.
    const int LateOffersFrames = 60;

    static TutoSceneUtil Overlay => TutoSceneUtil.Instance;

    static ShopManager Shop => ShopManager.Instance;

    /// <summary>
    /// The shop closed by its cross while the guide still speaks of it: the guide points at the shop's button, which
    /// opens it again, and there at the chest it was about to give.
    /// </summary>
    [Fact]
    public void The_shop_closed_while_the_guide_speaks_of_it_is_shown_again()
    {
        using var game = Journey.NewPlayer(Group);
        var guide = new Guide(game, Device.Mouse, "shop-left-first");
        new FirstRoad(game, guide).PlayFirstLevel();
        guide.Follow();
        game.WaitUntil(() => Overlay.Speaks && Overlay.dialogMessage == Localisation.Translate("FTUEFastPublish_8"),
            what: "the guide to speak of the shop");

        game.Click("Close").Settle();

        BackAtTheShopsButton(game, guide);
        game.WaitUntil(() => Overlay.Aimed == Shop.ClassicChestBtn?.SceneObject, what: "the arrow on the classic chest");
        guide.Follow().Follow();
        game.TapThroughCards();
        guide.Read("FTUEFastPublish_10");
    }

    /// <summary>
    /// The shop closed by its cross while the guide points at the legendary chest, after a press on the words of the
    /// achievement's toast while the guide asked for its medal: the shop's button leads back to the chest, and once its
    /// cards are taken the rest of the shop is the player's again.
    /// </summary>
    [Fact]
    public void The_shop_closed_before_the_second_chest_leads_back_to_it()
    {
        using var game = Journey.NewPlayer(Group);
        var guide = new Guide(game, Device.Mouse, "shop-left-second");
        new FirstRoad(game, guide).PlayFirstLevel().OpenFirstChest().BridgeTheGap().Publish()
            .MeetFirstVisitor(FirstRoad.Toast.WordsWhileAskedTo);
        guide.Read("FTUEFastPublish_27").Follow();
        game.WaitUntil(() => Overlay.Aimed == Shop.LegendaryChestBtn?.SceneObject, what: "the arrow on the legendary chest");

        game.Click("Close").Settle();

        BackAtTheShopsButton(game, guide);
        game.WaitUntil(() => Overlay.Aimed == Shop.LegendaryChestBtn?.SceneObject, what: "the arrow back on the legendary chest");
        guide.Follow().Follow();
        game.TapThroughCards();
        guide.Read("FTUEFastPublish_28").Follow();
        game.WaitUntil(() => game.CanClick("Shop/Gems") && game.CanClick(Shop.DailyOfferManager!.dailyOffers[0].SceneObject.Name),
            what: "the shop's tabs and offers, given back once the guide is done in it");
    }

    /// <summary>
    /// The day's offers, come after the guide began to speak in the shop, wait while it speaks there, so that no offer's
    /// popup opens under its words; nor can a tab or a purse hide the chests. The guide goes on to the chest.
    /// </summary>
    [Fact]
    public void The_shops_other_ways_wait_while_the_guide_speaks_in_the_shop()
    {
        using var game = Journey.NewPlayer(Group);
        var guide = new Guide(game, Device.Mouse, "shop-offers-held");
        new FirstRoad(game, guide).PlayFirstLevel();
        game.Network.On("getCurrentDay", exchange => exchange.FramesBack = LateOffersFrames);
        guide.Follow();
        var offers = Shop.DailyOfferManager!;
        game.WaitUntil(() => Overlay.Speaks && offers.dailyOffers.Count > 0, what: "the day's offers under the guide's words").Settle();

        // Where the guide's words leave an offer uncovered, as they may once the offers come late, a press would open it.
        Assert.DoesNotContain(offers.dailyOffers, tile => tile.button.IsInteractable);
        Assert.DoesNotContain(["HardBooster", "Shop/Gems"], game.CanClick);
        guide.Read("FTUEFastPublish_8").Read("FTUEFastPublish_9").Follow();
        Assert.True(Shop.chestPopup!.SceneObject.ActiveInTree, "The chest did not open.");
    }

    // Closed, the shop leaves the guide silent but for its arrow on the shop's button, which opens it.
    static void BackAtTheShopsButton(Journey game, Guide guide)
    {
        var button = GuiEditManager.Instance.btnShop;
        game.WaitUntil(() => Overlay.Aimed == button, what: "the arrow on the shop's button");
        Assert.False(Overlay.Speaks, "The guide still speaks of a shop that has closed.");
        Assert.True(button.GetInChildren<Button>()!.IsInteractable, "The shop's button is locked.");
        guide.Follow();
        game.WaitUntil(() => Shop.IsVisible(), what: "the shop");
    }
}
