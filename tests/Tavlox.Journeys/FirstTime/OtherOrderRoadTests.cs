using Tavlox.Economy;
using Tavlox.Editor;
using Tavlox.Learning;
using Tavlox.Level;
using Tavlox.Runtime;

namespace Tavlox.Journeys.FirstTime;

/// <summary>New players of the fast-publish group who try to leave what the guide is showing them.</summary>
public sealed class OtherOrderRoadTests
{
    const int Group = 5;

    static TutoSceneUtil Overlay => TutoSceneUtil.Instance;

    // How long a slow server takes to list the shop's chests.
    const int SlowListFrames = 60;

    /// <summary>
    /// The shop lists its chests slowly: from the moment it shows, the chest that the guide has just promised reads free on
    /// its tile, not at the price of the shop's own.
    /// </summary>
    [Fact]
    public void A_shop_slow_to_list_its_chests_shows_the_promised_chest_free_from_the_start()
    {
        using var game = Journey.NewPlayer(Group);
        var guide = new Guide(game, Device.Mouse, "other-order-slow-shop");
        var road = new FirstRoad(game, guide).PlayFirstLevel().OpenFirstChest().BridgeTheGap().Publish().MeetFirstVisitor();
        var listed = false;
        game.Network.On("getAllInfoChest", call => (call.FramesOut, call.Served) = (SlowListFrames, () => listed = true));
        guide.Read("FTUEFastPublish_27");

        game.WaitUntil(() => Overlay.Aimed == GuiEditManager.Instance.btnShop, what: "the arrow on the shop").Wait(0.5f)
            .Click("TargetButton").WaitUntil(() => ShopManager.Instance.IsVisible(), what: "the shop").Wait(0.5f);
        guide.Look("shop-listing");
        Assert.False(listed, "The chests were listed before the shop was looked at.");
        Assert.Equal(Localisation.Translate(ChestPopup.FreeTerm), ShopManager.Instance.Content!.TextCostLegendaryChest.Text);

        game.Settle();
        road.OpenSecondChest(promised: false);
    }

    /// <summary>
    /// Back, pressed while the guide points at the free chest, would close the shop with its button locked and leave the
    /// guide pointing at nothing: the shop stays open until the guide shows the way out.
    /// </summary>
    [Theory]
    [InlineData(Key.Escape), InlineData(Key.PadEast)]
    public void Back_pressed_while_the_guide_points_into_the_shop_leaves_the_shop_open(Key back)
    {
        using var game = Journey.NewPlayer(Group);
        var guide = new Guide(game, Device.Mouse, "other-order-back-in-shop");
        new FirstRoad(game, guide).PlayFirstLevel();
        guide.Follow().Read("FTUEFastPublish_8").Read("FTUEFastPublish_9");
        game.WaitUntil(() => Overlay.panelArrow.Active, what: "the arrow on the chest");

        game.Press(back).Settle().Wait(1);

        Assert.True(ShopManager.Instance.IsVisible(), "Back closed the shop while the guide pointed at its chest.");
        guide.Follow();
        Assert.True(ChestOpening.Popup.SceneObject.ActiveInTree, "The chest did not open.");
    }

    /// <summary>
    /// The chest's cards taken at once, while the guide still speaks of them: it shows the way out of the shop, and back in
    /// the editor it goes on to the palette and the marked spots.
    /// </summary>
    [Fact]
    public void Cards_taken_while_the_guide_speaks_of_them_lead_on_to_the_marked_spots()
    {
        using var game = Journey.NewPlayer(Group);
        var guide = new Guide(game, Device.Mouse, "other-order-cards-early");
        new FirstRoad(game, guide).PlayFirstLevel();
        guide.Follow().Read("FTUEFastPublish_8").Read("FTUEFastPublish_9").Follow().Follow();
        game.TapThroughCards();
        game.WaitUntil(() => Overlay.Speaks && !Overlay.isWritingText, what: "the guide to speak of the cards").Wait(1);

        game.Click("Shop/GetAll").Settle();

        guide.Follow().Read("FTUEFastPublish_11").Read("FTUEFastPublish_13").Read("FTUEFastPublish_14").Follow();
    }

    /// <summary>
    /// The editor opened while the guide still speaks of the gap: that line stays with the play, and in the editor the
    /// guide speaks of the editor and leads on to the shop.
    /// </summary>
    [Fact]
    public void The_editor_opened_while_the_guide_speaks_of_the_gap_leaves_that_line_in_play()
    {
        using var game = Journey.NewPlayer(Group);
        var guide = new Guide(game, Device.Mouse, "other-order-edit-early");
        var road = new FirstRoad(game, guide).RunToTheGap();

        game.Click("BackToEditor").WaitUntil(() => LevelManager.State == LevelState.Edit, what: "the editor");

        guide.Read("FTUEFastPublish_7");
        road.OpenFirstChest();
    }

    /// <summary>
    /// The won level's panel used while the guide still says it was won: the guide waits out of sight while the picture is
    /// framed, and after a cancel shows the way to publish again.
    /// </summary>
    [Fact]
    public void Publishing_while_the_guide_speaks_of_the_win_leaves_the_thumbnails_frame_clear()
    {
        using var game = Journey.NewPlayer(Group);
        var guide = new Guide(game, Device.Mouse, "other-order-publish-early");
        var road = new FirstRoad(game, guide).PlayFirstLevel().OpenFirstChest().BuildTheBridge();
        guide.Follow().Read("FTUEFastPublish_15");
        road.CrossTheLevel();
        game.WaitUntil(() => Overlay.Speaks && Overlay.dialogMessage == Localisation.Translate("FTUEFastPublish_16"),
            what: "the guide to speak of the win");

        road.Press("BtnPublish");
        road.FramesClearOfTheGuide();
        game.Click("Cancel").Settle();

        guide.Read("FTUEFastPublish_17");
        game.WaitUntil(() => Overlay.Aimed == GuiEditManager.Instance.btnPublish, what: "the arrow on the editor's publish button");
        // The level stands as it was beaten, so the editor's Publish frames it again with no second test.
        guide.Follow();
        road.Published();
        guide.Read("FTUEFastPublish_19");
    }

    /// <summary>
    /// Publish pressed before the gap is bridged starts a test, as a level goes out once beaten, and the player is told so;
    /// back in the editor the guide leads on to the bridge and to publishing.
    /// </summary>
    [Fact]
    public void Publish_pressed_before_a_test_says_why_the_level_is_played_first()
    {
        using var game = Journey.NewPlayer(Group);
        var guide = new Guide(game, Device.Mouse, "other-order-publish-untested");
        var road = new FirstRoad(game, guide).PlayFirstLevel().OpenFirstChest();
        road.BackAtTheGap();

        game.Click("EditorPublish").WaitUntil(() => LevelManager.State == LevelState.PlayTest, what: "the test").Wait(1);
        Assert.True(game.Shows("EditorPublishTestFirst"), "Nothing tells why Publish started a test.");
        guide.Look("tested-first");
        game.Click("BackToEditor").WaitUntil(() => LevelManager.State == LevelState.Edit, what: "the editor");

        guide.Follow();
        road.PlaceAt(105, 8);
        road.PlaceAt(112, 11);
        road.TestTheBridge(road.CrossTheLevel).Publish();
    }

    /// <summary>The chest's popup closed before its chest is bought: the guide points at the chest, then at its price again.</summary>
    [Fact]
    public void A_chest_popup_closed_before_buying_is_pointed_at_again()
    {
        using var game = Journey.NewPlayer(Group);
        var guide = new Guide(game, Device.Mouse, "other-order-chest-closed");
        new FirstRoad(game, guide).PlayFirstLevel();
        guide.Follow().Read("FTUEFastPublish_8").Read("FTUEFastPublish_9").Follow();
        game.WaitUntil(() => Overlay.Aimed?.Name == "Shop/Buy", what: "the arrow on the chest's price");

        game.Press(Key.Escape).Settle();

        game.WaitUntil(() => Overlay.Aimed == ShopManager.Instance.ClassicChestBtn?.SceneObject, what: "the arrow back on the chest");
        guide.Follow();
        game.WaitUntil(() => Overlay.Aimed?.Name == "Shop/Buy", what: "the arrow on the chest's price again");
        guide.Follow();
        game.TapThroughCards();
        guide.Read("FTUEFastPublish_10");
    }

    /// <summary>The chest's cards taken while the guide still speaks of them: it shows the way out of the shop next.</summary>
    [Fact]
    public void Cards_taken_while_the_guide_speaks_of_them_lead_on_to_the_way_out()
    {
        using var game = Journey.NewPlayer(Group);
        var guide = new Guide(game, Device.Mouse, "other-order-cards-taken");
        var road = new FirstRoad(game, guide).PlayFirstLevel();
        guide.Follow().Read("FTUEFastPublish_8").Read("FTUEFastPublish_9").Follow().Follow();
        game.TapThroughCards();
        game.WaitUntil(() => Overlay.Speaks && Overlay.dialogMessage == Localisation.Translate("FTUEFastPublish_10"),
            what: "the guide to speak of the cards");

        game.Click("Shop/GetAll").Settle();

        game.WaitUntil(() => Overlay.Aimed == ShopManager.Instance.Data!.btnClose, what: "the arrow on the shop's way out");
        Assert.False(Overlay.Speaks, "The guide still speaks of cards already taken.");
        guide.Follow();
        road.BackAtTheGap();
    }

    /// <summary>The platform put down again before it bridges the gap: the guide points at it in the palette once more.</summary>
    [Fact]
    public void A_platform_put_down_unplaced_is_pointed_at_again_in_the_palette()
    {
        using var game = Journey.NewPlayer(Group);
        var guide = new Guide(game, Device.Mouse, "other-order-tool-down");
        var road = new FirstRoad(game, guide).PlayFirstLevel().OpenFirstChest();
        road.BackAtTheGap().Follow();
        road.PlaceAt(105, 8);

        game.PutToolDown().Settle();

        var slot = Quickbar.Current!.slots[1].self;
        game.WaitUntil(() => Overlay.Aimed == slot, what: "the arrow back on the platform");
        guide.Follow();
        road.PlaceAt(112, 11);
        road.TestTheBridge(road.CrossTheLevel);
    }

    /// <summary>
    /// The thumbnail's frame cancelled, with Escape, leaves the level unpublished: the guide points at the way to publish
    /// again, until the level is out.
    /// </summary>
    [Fact]
    public void A_player_who_backs_out_of_the_thumbnail_is_shown_the_way_to_publish_again()
    {
        using var game = Journey.NewPlayer(Group);
        var guide = new Guide(game, Device.Mouse, "other-order-thumbnail-cancelled");
        var road = new FirstRoad(game, guide).PlayFirstLevel().OpenFirstChest();
        road.BridgeTheGap();
        guide.Follow();
        game.WaitUntil(() => game.CanClick(ScreenshotFrame.TakeButton), what: "the thumbnail's frame").Settle();

        game.Press(Key.Escape).Settle();

        game.WaitUntil(() => Overlay.Aimed == GuiEditManager.Instance.btnPublish, what: "the arrow on the editor's publish button");
        // The level stands as it was beaten, so the editor's Publish frames it again with no second test.
        guide.Follow();
        road.Published();
        guide.Read("FTUEFastPublish_19");
    }
}
