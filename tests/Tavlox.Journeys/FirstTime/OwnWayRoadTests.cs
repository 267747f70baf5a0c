using Tavlox.Editor;
using Tavlox.Journeys.Levels;
using Tavlox.Learning;
using Tavlox.Level;
using Tavlox.Runtime;

namespace Tavlox.Journeys.FirstTime;

/// <summary>
/// New players of the fast-publish group who do things their own way: the guide follows what they did, never waits on
/// what is done already, and never points at what nobody can reach.
/// </summary>
public sealed class OwnWayRoadTests
{
    const int Group = 5;
    static readonly (int X, int Y) Low = (105, 8), High = (112, 11);

    static TutoSceneUtil Overlay => TutoSceneUtil.Instance;

    static FTUEFastPublish Flow => (FTUEFastPublish)FTUEManager.Instance.FTUEInstance!;

    static bool Says(string term) =>
        Overlay.dialogMessage == Localisation.Translate(term) && (Overlay.panelDialog.Active || Overlay.panelDialogTop.Active);

    [Fact]
    public void Ground_painted_over_the_gap_instead_of_platforms_sends_the_player_on_to_the_test()
    {
        using var game = Journey.NewPlayer(Group);
        var guide = new Guide(game, Device.Mouse, "own-way-ground");
        var road = new FirstRoad(game, guide).PlayFirstLevel().OpenFirstChest();
        road.BackAtTheGap().Follow();

        road.PaintOverTheGap();

        Assert.Empty(Flow.ghost);
        // The level holds no platform, so the guide does not speak of one; the call to publish is left on screen while
        // the player publishes.
        road.TestTheBridge(road.CrossOnGround, readsTheCallToPublish: false, line: "FTUEFastPublish_GroundTest").Publish().MeetFirstVisitor(FirstRoad.Toast.WhileAskedTo);
    }

    [Fact]
    public void An_undo_brings_back_the_spot_it_opened_and_one_platform_is_not_taken_for_the_bridge()
    {
        using var game = Journey.NewPlayer(Group);
        var guide = new Guide(game, Device.Mouse, "own-way-undo");
        var road = new FirstRoad(game, guide).PlayFirstLevel().OpenFirstChest();
        road.BackAtTheGap().Follow();
        // The first platform put down and undone before the bridge was ever built: its spot is marked again.
        road.PlaceAt(Low.X, Low.Y);
        Assert.Equal([High], Marked());
        game.Undo().Settle();
        Assert.Equal(new[] { Low, High }.Order(), Marked());
        guide.Look("platform-undone");
        road.PlaceAt(Low.X, Low.Y);
        road.PlaceAt(High.X, High.Y);
        road.AsksToPress("FTUEFastPublishTryBridge", GuiEditManager.Instance.btnGoToPlay);
        // With a platform taken up again Play cannot start a test: the guide asks for Done, and for Play once the player
        // has put the platform down their own way.
        game.Click("Slot1").Settle();
        road.AsksToPress("FTUEFastPublishStopPlacing", GuiEditManager.Instance.SceneObject.FindDescendant("Deselect")!);
        game.Wait(1);
        guide.Look("done-asked");
        game.PutToolDown().Settle();
        road.AsksToPress("FTUEFastPublishTryBridge", GuiEditManager.Instance.btnGoToPlay);

        game.Undo().Settle();
        Assert.False(Says("FTUEFastPublishTryBridge"), "The guide asks for a test of a gap that an undo has opened.");
        AssertMarked(game, High);
        game.Click("EditorPlay").Settle().Wait(1);
        Assert.False(Says("FTUEFastPublish_15"), "The guide sent the player over a gap that an undo had opened.");
        game.Click("Edit").Settle();
        game.WaitUntil(() => LevelManager.State == LevelState.Edit, what: "the editor");

        // A redo bridges the gap again, and the guide points at the test once more.
        game.Redo().WaitUntil(() => Overlay.Aimed == GuiEditManager.Instance.btnGoToPlay, what: "the arrow on the test again");
        Assert.Empty(Flow.ghost);

        game.Undo().Undo().Settle();
        AssertMarked(game, Low, High);
        guide.Follow();
        road.PlaceAt(Low.X, Low.Y);
        Assert.Equal([High], Marked());
        Assert.NotEqual(GuiEditManager.Instance.btnGoToPlay, Overlay.Aimed);
        // Before the bridge is done, an undo marks again the spot that it empties.
        game.Undo().Settle();
        Assert.Equal(new[] { Low, High }.Order(), Marked());
        road.PlaceAt(Low.X, Low.Y);
        road.PlaceAt(High.X, High.Y);
        road.TestTheBridge(road.CrossTheLevel).Publish();
    }

    static void AssertMarked(Journey game, params (int X, int Y)[] spots)
    {
        game.WaitUntil(() => Overlay.Aimed == Quickbar.Current?.slots[1].self, what: "the arrow back on the palette");
        Assert.Equal(spots.Order(), Marked());
    }

    static IEnumerable<(int, int)> Marked() => Flow.ghost.Select(marker => ((int)marker.Position.X, (int)marker.Position.Y)).Order();

    [Fact]
    public void The_line_that_sends_the_hero_over_the_bridge_goes_by_itself_once_read()
    {
        using var game = Journey.NewPlayer(Group);
        var guide = new Guide(game, Device.Mouse, "own-way-test-line");
        var road = new FirstRoad(game, guide).PlayFirstLevel().OpenFirstChest();
        road.BuildTheBridge().StartTheTest();

        game.WaitUntil(() => Says("FTUEFastPublish_15") && !Overlay.isWritingText, what: "the line on the test written out");
        game.WaitUntil(() => !Says("FTUEFastPublish_15"), seconds: 10, what: "the line to go by itself");
        Assert.Equal(LevelState.PlayTest, LevelManager.State);
    }

    [Fact]
    public void The_line_spoken_as_the_hero_sets_off_goes_by_itself_before_the_gap()
    {
        using var game = Journey.NewPlayer(Group);
        var guide = new Guide(game, Device.Mouse, "own-way-run");
        game.WaitForLevel();
        guide.Read("FTUEFastPublish_1").Read("FTUEFastPublish_2").Read();
        game.HoldFor(Key.D, 0.3f);
        guide.Read();
        game.Press(Key.Space).WaitUntil(() => Says("FTUEFastPublish_5"), what: "the line on the jump");

        FirstRoad.Hop(new Route(game, Device.Keyboard), FirstRoad.Bumps).RunTo(FTUEFastPublish.EndOfFirstLevelX + 2);
        game.Release(Key.D);

        game.WaitUntil(() => Says("FTUEFastPublish_6"), what: "the guide to speak of the gap");
        Assert.True(GameManager.Player!.IsGrounded(), "The guide spoke of the gap only after the hero had fallen into it.");
    }

    [Fact]
    [Trait("Window", "yes")]
    public void A_player_who_bridges_and_publishes_before_the_shop_is_told_of_the_published_level_after_it()
    {
        using var game = Journey.NewPlayer(Group);
        var guide = new Guide(game, Device.Mouse, "own-way-early");
        var road = new FirstRoad(game, guide).PlayFirstLevel();
        game.WaitUntil(() => Overlay.Aimed == GuiEditManager.Instance.btnShop, what: "the arrow on the shop");
        guide.Look("shop-arrow");

        LookOverTheGap(game);
        road.PaintOverTheGap();
        game.Click("EditorPlay").Settle();
        road.CrossOnGround();
        road.Press("BtnPublish");
        StandsAsideOverTheFrame(game);
        road.TakeThumbnail();
        game.WaitUntil(() => GuiEditManager.Instance.btnCloseSharePopup.ActiveInTree, what: "the published level's panel");
        guide.Look("published-early");
        road.Press("EditorDone");

        road.OpenFirstChest();
        game.WaitUntil(() => Says("FTUEFastPublish_19"), what: "the guide to speak of the level already out");
        Assert.Empty(Flow.ghost);
        road.MeetFirstVisitor(FirstRoad.Toast.Words);
    }

    // The arrow still points at the shop: over the thumbnail's frame it would hide its hint.
    static void StandsAsideOverTheFrame(Journey game)
    {
        game.WaitUntil(() => game.CanClick(ScreenshotFrame.TakeButton), what: "the thumbnail's frame").Settle();
        Assert.False(Overlay.arrow.ActiveInTree, "The arrow is drawn over the thumbnail's frame.");
    }

    // The player pans the editor's view over to the gap with the arrow keys.
    static void LookOverTheGap(Journey game)
    {
        game.Hold(Key.Right).WaitUntil(() => Camera.Main!.Transform.Position.X >= (FirstLevelGap.FirstColumn + FirstLevelGap.LastColumn) / 2f,
            what: "the view over the gap").Release(Key.Right).Settle();
    }
}
