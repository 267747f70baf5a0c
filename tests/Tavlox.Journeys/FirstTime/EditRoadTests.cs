using Tavlox.Api;
using Tavlox.Editor;
using Tavlox.Journeys.Levels;
using Tavlox.Learning;
using Tavlox.Level;
using Tavlox.Menus;
using Tavlox.Runtime;

namespace Tavlox.Journeys.FirstTime;

/// <summary>The edit tutorial's groups: one is led through the editor, the other only takes its two chests.</summary>
public sealed class EditRoadTests
{
    const float HelpSeconds = 3.5f;
    const int BridgeFrom = 106, BridgeTo = 118;
    static readonly int[] TutorialChests = [TutoEditManager.FirstChest, TutoEditManager.LastChest];

    static TutoEditManager Tutorial => TutoEditManager.Instance;

    [Theory]
    [InlineData("en", "edit-road")]
    [InlineData("fr-FR", "edit-road-fr")]
    public void The_edit_tutorial_leads_from_a_first_play_through_the_palette_to_a_publication(string language, string pictures)
    {
        using var game = Journey.NewPlayer(2);
        Localisation.Language = language;
        var look = new Guide(game, Device.Mouse, pictures);
        ToTheEditor(game, look);
        game.Click("OkBtn").Settle();

        // Each step of the palette is shown by its bubble and arrow, on a copy of the control lifted over the dim.
        Press(game, look, 3, "open-palette", "EditorObjects");
        Press(game, look, 3, "ground-tab", "TILEBtn");
        Press(game, look, 4, "pick-ground", "p_Dirt");
        // While painting, the level stays clear of the dim; the ground painted across most of the gap bridges it.
        Cue(game, look, 4, "paint-ground", dims: false);
        game.DragOverCells([.. Enumerable.Range(BridgeFrom, BridgeTo - BridgeFrom).Select(x => (x, 7))]);
        Assert.Equal(5, Tutorial.editTutoStep);
        game.PutToolDown();
        Press(game, look, 5, "open-palette", "EditorObjects");
        Press(game, look, 5, "objects-tab", "BONUSBtn");
        PickAndPlace(game, look, 6, "Platform_Stone", 108, 14);
        PickAndPlace(game, look, 7, "Spikes", 124, 16);
        Press(game, look, 8, "open-palette", "EditorObjects");
        Press(game, look, 8, "enemies-tab", "IABtn");
        PickAndPlace(game, look, 9, "HedgeBlob", 137, 10);
        PickAndPlace(game, look, 10, "Bat", 131, 14);
        game.Settle();
        look.Look("test-offer");
        Assert.Equal(11, Tutorial.editTutoStep);
        Assert.False(Cues?.Overlay is { SceneObject.ActiveInTree: true }, "The palette's steps still show.");

        // The offer's Play stands where its OK stood, as wide; the offer made again at the twentieth object keeps one.
        var (play, ok) = (Tutorial.btnGoToPlay!.UiRect!, Tutorial.OkBtn!.UiRect!);
        Assert.Equal((ok.Parent, ok.Size.X), (play.Parent, play.Size.X));
        (Tutorial.nbObjectsUsed, Tutorial.canTestLevel) = (19, true);
        Tutorial.CountPlacedObject();
        game.Settle();
        Assert.Single(Tutorial.popUpEditDesc!.GetAllInChildren<Button>(), button => button.SceneObject.Name == "TutoEditPlay(Clone)");
        game.Click("TutoEditPlay(Clone)").Settle();
        var road = new FirstRoad(game, look);
        road.CrossOnGround();
        game.Click("BtnPublish").Settle();

        // A cancelled thumbnail keeps the win: the guide points at Publish, which frames the level again with no test.
        road.FramesClearOfTheGuide();
        game.Click("Cancel").Settle();
        PressPublishStep(game, look, "publish-again", GuiEditManager.Instance.btnPublish);
        road.FramesClearOfTheGuide();
        Assert.Equal(LevelState.Edit, LevelManager.State);
        // A change, even one undone and redone, asks for a new win.
        game.Click("Cancel").Settle().Undo().Redo().Settle();
        PressPublishStep(game, look, "test-again", GuiEditManager.Instance.btnGoToPlay);
        road.CrossOnGround();
        game.Click("BtnPublish").Settle();
        road.TakeThumbnail();
        game.Fill("PromptField", "Gap Bridge").Press(Key.Enter).Settle();
        // Its picture once the naming prompt has faded and the popup has grown.
        game.WaitUntil(() => TutoEditManager.Instance.popUpEditDesc is { ActiveInTree: true }, what: "the congratulation").Wait(1);
        look.Look("congratulation");
        game.Click("OkBtn").Settle().WaitUntil(() => game.Network.Calls("tutorialAbortByType").Count > 0).Settle();

        // The road ends with its two chests and the adventure tutorial's counter closed; it is no first-time flow.
        Assert.False(Tutorial.tutoEditActivated);
        Assert.Equal(TutorialChests, FirstRoad.OpenedChests(game));
        Assert.Equal((0, -1, 0, 0), game.TutorialSteps());
        Assert.Equal(0, Prefs.GetInt("CompletedFTUE"));
        Assert.True(SlotOne(game).published);
        game.BackToMenus();
    }

    [Fact]
    public void An_undone_bridge_is_asked_for_again_and_painting_it_returns_to_the_step_reached()
    {
        using var game = Journey.NewPlayer(2);
        var look = new Guide(game, Device.Mouse, "edit-road-undo");
        ToTheEditor(game, look);
        game.Click("OkBtn").Settle();
        Press(game, look, 3, "open-palette", "EditorObjects");
        Press(game, look, 3, "ground-tab", "TILEBtn");
        PaintBridge(game, look, 5);
        Press(game, look, 5, "open-palette", "EditorObjects");
        Press(game, look, 5, "objects-tab", "BONUSBtn");

        // The undo takes the bridge away, so the guide leads back to the ground; the redo brings it and the step back.
        game.Undo().Settle();
        Cue(game, look, 4, "ground-again", dims: true);
        game.Redo().Settle();
        Cue(game, look, 6, "redone", dims: true);
        game.Undo().Settle();
        Cue(game, look, 4, "ground-again", dims: true);
        PaintBridge(game, look, 6);
        PickAndPlace(game, look, 6, "Platform_Stone", 108, 14);
    }

    static void PressPublishStep(Journey game, Guide look, string what, SceneObject control)
    {
        Cue(game, look, 11, what, dims: true);
        Assert.Equal(control.Name + "(Lifted)", Cues!.Overlay!.Lifted!.Name);
        game.Click(Cues.Overlay.Lifted.Name).Settle();
    }

    static void PaintBridge(Journey game, Guide look, int next)
    {
        Press(game, look, 4, "pick-ground", "p_Dirt");
        game.DragOverCells([.. Enumerable.Range(BridgeFrom, BridgeTo - BridgeFrom).Select(x => (x, 7))]);
        Assert.Equal(next, Tutorial.editTutoStep);
        game.PutToolDown();
    }

    [Fact]
    public void A_gamepad_presses_what_each_step_points_at()
    {
        using var game = Journey.NewPlayer(2);
        var look = new Guide(game, Device.Gamepad, "edit-road-pad");
        ToTheEditor(game, look);
        game.Press(Key.PadSouth).Settle();
        Assert.Equal(3, Tutorial.editTutoStep);

        // The lifted copy is what A presses, with no cursor to steer to it.
        foreach (var (step, what) in new[] { (3, "open-palette"), (3, "ground-tab"), (4, "pick-ground") })
        {
            Cue(game, look, step, what, dims: true);
            game.Press(Key.PadSouth).Settle();
        }

        Cue(game, look, 4, "paint-ground", dims: false);
        foreach (var x in new[] { BridgeFrom + 1, BridgeFrom + 4, BridgeFrom + 7, BridgeFrom + 10 })
            game.SteerCursorToCell(x, 7).Press(Key.PadSouth).Settle();
        Assert.Equal(5, Tutorial.editTutoStep);
        Assert.True(game.GroundCellsInRow(7) > 0);
    }

    [Fact]
    public void Quitting_half_way_asks_first_then_ends_on_the_main_menu_with_both_tutorials_closed()
    {
        using var game = Journey.NewPlayer(2);
        var look = new Guide(game, Device.Mouse, "edit-road-quit");
        ToTheEditor(game, look);
        game.Click("OkBtn").Settle();
        Press(game, look, 3, "open-palette", "EditorObjects");

        // Staying keeps the step where it was.
        game.Click("QuitTuto").Settle();
        Assert.True(Tutorial.alert is { SceneObject.ActiveInTree: true }, "No question was asked.");
        game.Wait(0.5f);
        look.Look("question");
        game.Click("Affirm").Settle();
        Cue(game, look, 3, "ground-tab", dims: true);

        game.Click("QuitTuto").Settle().Click("Dismiss").WaitForMenus().Wait(1).Settle();
        look.Look("menu");
        Assert.Equal(ControllerSystem.State.MainMenu, ControllerSystem.GetState());
        Assert.False(Tutorial.tutoEditActivated);
        Assert.Equal((0, -1, -1, 0), game.TutorialSteps());
        Assert.True(PopUpCameraManager.instance!.closeWhenClickOut);
        Assert.Equal([TutoEditManager.FirstChest], FirstRoad.OpenedChests(game));

        // Nothing is left half-done: the tutorial's level opens and leaves without a question, and it stays.
        game.OpenLevel(TutorialLevelSlot.Slot).Press(Key.Escape).Settle().Click("Quit").WaitForMenus();
        Assert.Equal(TutorialLevelSlot.Slot, SlotOne(game).mapIndex);
    }
    [Fact]
    public void The_chests_only_group_gets_both_chests_once_and_keeps_its_level_open()
    {
        using var game = Journey.NewPlayer(4);
        game.WaitForLevel().WaitUntil(() => LevelManager.State == LevelState.Edit).Settle();
        game.WaitUntil(() => game.Network.Calls("tutorialAbortByType").Count > 0).Settle();
        game.Screenshot("edit-road-chests-only");

        Assert.Equal(TutorialChests, FirstRoad.OpenedChests(game));
        Assert.Equal(-1, game.TutorialSteps().Adventure);
        Assert.False(Tutorial.tutoEditActivated);
        Assert.Equal(SlotOne(game).iD, Settings.levelData.iD);
        Assert.Equal(0, Prefs.GetInt("CompletedFTUE"));

        game.BackToMenus().OpenLevel();
        Assert.Equal(TutorialChests, FirstRoad.OpenedChests(game));
    }

    static TutoEditCues? Cues => GuiEditManager.Instance.ui.SceneObject.Get<TutoEditCues>();

    // Plays the level copy to its end, and goes to the editor when the way there shows.
    static void ToTheEditor(Journey game, Guide look)
    {
        game.WaitForLevel();
        Assert.Equal(LevelState.PlayTest, LevelManager.State);
        var route = new Route(game);
        FirstRoad.Hop(route, FirstRoad.Bumps).RunTo(FTUEFastPublish.EndOfFirstLevelX + 2);
        game.Wait(HelpSeconds);
        Assert.Equal(1, Tutorial.editTutoStep);
        look.Look("way-to-editor");
        game.Click("BackToEditor").Settle().WaitUntil(() => LevelManager.State == LevelState.Edit);
        game.Wait(0.5f);
        look.Look("description");
    }

    /// <summary>
    /// Checks that the step shows its bubble and, over the dim, the arrow at the lifted copy of the control, which the
    /// gamepad has selected; then takes its picture.
    /// </summary>
    static void Cue(Journey game, Guide look, int step, string what, bool dims)
    {
        game.Wait(0.3f);
        Assert.Equal(step, Tutorial.editTutoStep);
        var overlay = Cues?.Overlay;
        Assert.True(overlay is { SceneObject.ActiveInTree: true }, $"Step {step} shows nothing.");
        var bubble = overlay!.Bubble(0);
        Assert.True(bubble.SceneObject.ActiveInTree && bubble.text.Text.Length > 0, $"Step {step} has no bubble.");
        Assert.Equal(dims, overlay.bgBtn.SceneObject.ActiveInTree);
        if (dims)
        {
            var copy = overlay.Lifted!;
            Assert.Same(copy, UiFocus.Selected);
            var (arrow, target) = (bubble.arrow.SceneObject.UiRect!.ScreenRect, copy.UiRect!.ScreenRect);
            var reach = arrow.Width;
            Assert.True(arrow.Center.X > target.Left - reach && arrow.Center.X < target.Right + reach
                && arrow.Center.Y > target.Bottom - reach && arrow.Center.Y < target.Top + reach,
                $"At step {step} the arrow stands at {arrow} and the copy at {target}.");
        }
        look.Look($"step-{step}-{what}");
    }

    static void Press(Journey game, Guide look, int step, string what, string control)
    {
        Cue(game, look, step, what, dims: true);
        Assert.Equal(control + "(Lifted)", Cues!.Overlay!.Lifted!.Name);
        game.Click(control + "(Lifted)").Settle();
    }

    // The palette is opened, the thumbnail taken, and the entry placed on the level while the step's bubble shows.
    static void PickAndPlace(Journey game, Guide look, int step, string entry, int column, int row)
    {
        if (!GuiEditManager.Instance.Palette.IsOpen)
            Press(game, look, step, "open-palette", "EditorObjects");
        Press(game, look, step, "pick", "p_" + entry);
        Cue(game, look, step, "place", dims: false);
        game.ClickCell(column, row).Settle();
        Assert.Equal(step + 1, Tutorial.editTutoStep);
        game.PutToolDown();
    }

    static LevelData SlotOne(Journey game) =>
        game.Call<List<LevelData>>(ApiConnection.LevelLoadAllPreview).Single(level => level.mapIndex == TutorialLevelSlot.Slot);
}
