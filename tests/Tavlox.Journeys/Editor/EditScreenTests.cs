/*
 * Checks the screen around the level: the camera, panels, object tools, tooltips and the modes for
 * testing, missions and mission authors. Tests open a level through the scripted session, act by
 * mouse and keys, and read camera, controls and level data directly. Many compare a position taken
 * before an action with the one after it, so the waits matter: they let the view and the panels
 * come to rest before being measured. Where saving is the point, the level is left or the game
 * restarted before looking.
 */
using Tavlox.App;
using Tavlox.Editor;
using Tavlox.Level;
using Tavlox.Runtime;

namespace Tavlox.Journeys.Editor;

public class EditScreenTests
{
    static LevelObject Checkpoint => LevelEditor.GetLevelObjectFromID(CatalogueId.Checkpoint)!;
    static Vector2 CameraPosition => Camera.Main!.Transform.Position;

    [Fact]
    public void The_mouse_pans_and_zooms_the_level_but_not_through_a_panel()
    {
        using var game = Journey.SignedIn().OpenNewLevel().Wait(2).Place("Checkpoint", 20, 9);
        var (home, size) = (CameraPosition, Camera.Main!.OrthographicSize);

        // Dragging the level 4 cells left and 2 down moves the view as far the other way, hence
        // the (4, 2) expected below.
        game.DragOverCells((24, 11), (20, 9));
        Assert.True(Vector2.Distance(home + new Vector2(4, 2), CameraPosition) < 0.1f);
        Assert.Equal(LevelEditor.stateMachine.select, LevelEditor.stateMachine.StateCur);

        // The pointer is over an entry of the open panel when the wheel turns, so the zoom must
        // stay as it was.
        game.Click("Recenter").Wait(2).Click("EditorObjects").MoveTo(game.PointOf("p_Dirt")).Scroll(1).Wait(1);
        Assert.Equal(size, Camera.Main.OrthographicSize, 0.01f);
        Assert.InRange(CameraPosition.X, 0, home.X + 0.1f);

        // Escape closes the panel here and must not also pause the game. With the panel gone, the
        // same turn of the wheel zooms in and the size shrinks.
        game.Press(Key.Escape).MoveTo(Screen.Size / 2).Scroll(1).Wait(1);
        Assert.False(PopupPause.isPaused);
        Assert.True(Camera.Main.OrthographicSize < size - 1);
    }

    [Fact]
    public void Work_in_hand_is_kept_when_the_player_tests_or_leaves()
    {
        using var game = Journey.SignedIn().OpenNewLevel().Wait(1).Place("Checkpoint", 12, 6);

        game.UseTool(12, 6, "EditorRotate").Click("EditorPlay").Wait(1).Click("BackToEditor").Wait(1).Click("Recenter").Wait(2);
        // The pipe is left unfinished, with two clicked points and the pointer at a third place.
        // Quitting keeps the two and not the third.
        game.Pick("Pipe").ClickCell(14, 9).ClickCell(18, 9).MoveTo(Journey.PointOfCell(20, 5));
        game.Click("menu").Click("Quit").WaitForMenus().OpenLevel().Wait(1);

        Assert.Equal(45, Checkpoint.Instances.Single().r);
        Assert.Equal(2, Assert.Single(LevelPipe.Instances).Points.Count);

        // The menus are opened with the inspector still open, so leaving has to save its change.
        game.UseTool(12, 6, "InspectOpen").Click("Gravity").BackToMenus().OpenLevel();
        Assert.Equal(LevelObjectInstance.GravityOn, Checkpoint.Instances.Single().gravity);
    }

    [Fact]
    public void The_unfolding_tools_keep_clear_of_the_pointer_and_the_palette_describes_what_it_points_at()
    {
        using var game = Journey.SignedIn().OpenNewLevel().Wait(1).Place("HedgeBlob", 14, 6).ClickCell(14, 6).Wait(0.5f);

        var more = game.PointOf("EditorMore");
        game.ClickAt(more).Wait(0.2f);
        // The button that folds the tools must appear where the one that unfolded them was, so a
        // second click at the same point finds it.
        Assert.True(Vector2.Distance(more, game.PointOf("EditorLess")) < 5);

        game.Click("Ambience").Click("EditorObjects").MoveTo(game.PointOf("p_Bat")).Step();
        Assert.True(game.Shows("Bat_desc"));
        Assert.False(game.Shows("EditorScenery"));
    }

    [Fact]
    public void The_view_that_the_code_panel_moves_aside_comes_back_when_it_closes()
    {
        using var game = Journey.SignedIn().OpenNewLevel().Wait(1).Place("HedgeBlob", 14, 6).Wait(1);
        var camera = Camera.Main!.Transform;
        var before = camera.Position;

        game.OpenCode(14, 6).Wait(1);
        // This makes sure the view did move. Otherwise the check below would pass with a camera
        // that had stayed still.
        Assert.True(Vector3.Distance(before, camera.Position) > 1, "The object was not brought beside the panel.");

        game.Click("InspectClose").Wait(1.5f);
        Assert.True(Vector3.Distance(before, camera.Position) < 0.05f, $"The view stays at {camera.Position}, not {before}.");
    }

    [Fact]
    public void The_tooltips_of_the_bar_leave_the_open_ambience_panel_clear()
    {
        using var game = Journey.SignedIn();
        Localisation.Language = "ru";
        game.OpenNewLevel().Wait(1).Click("Ambience").Wait(0.3f);
        var panel = GuiEditManager.Instance.rectTransformAmbiencePanel.ScreenRect;

        foreach (var key in new[] { "Ambience", "PnjBtn", "Recenter" })
        {
            game.MoveTo(game.PointOf(key)).Wait(0.3f);
            var tooltip = UiQuery.FindControl(key)!.SceneObject.FindDescendant("Info")!;
            // The tooltip must be visible first, or the overlap check would say nothing about what
            // the player sees.
            Assert.True(tooltip.ActiveInTree, key);
            Assert.False(tooltip.Require<UiRect>().ScreenRect.Overlaps(panel), key);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_tools_of_an_object_stay_put_while_it_turns_even_by_the_edge(bool byTheRightEdge)
    {
        using var game = Journey.SignedIn().OpenNewLevel().Wait(1);
        // Takes the last column that still has the point two columns further right on the screen,
        // which puts the object close to the edge whatever the screen's width.
        var column = byTheRightEdge ? Enumerable.Range(0, 200).Last(c => Journey.PointOfCell(c + 2, 6).X < Screen.Width) : 14;
        game.Place("Platform_Forest", column, 6).ClickCell(column, 6).Wait(0.5f);

        var more = game.PointOf("EditorMore");
        game.ClickAt(more).Wait(0.2f);
        Assert.True(Vector2.Distance(more, game.PointOf("EditorLess")) < 5);

        // The point is looked up once and used for all three turns, so small shifts add up against
        // it instead of being forgiven each time.
        var rotate = game.PointOf("EditorRotate");
        for (var turn = 0; turn < 3; turn++)
        {
            game.ClickAt(rotate).Wait(0.3f);
            Assert.True(Vector2.Distance(rotate, game.PointOf("EditorRotate")) < 2, $"Turn {turn} moved the tools.");
        }
    }

    [Fact]
    public void What_the_tutorials_point_at_can_be_found_by_name()
    {
        using var game = Journey.SignedIn().OpenNewLevel().Wait(1).Place("HedgeBlob", 14, 6).ClickCell(14, 6);
        var hud = GuiEditManager.Instance;

        // Lookups by name fail at run time and not at build time, so renaming one of these objects
        // breaks here first.
        Assert.All(["GUI", "Edit", "PnjBtn", "Main Camera", "PopupManager", "StaticAcrossScenes", "HedgeBlob(Clone)"],
            name => Assert.NotNull(Scene.Find(name)));
        SceneObject?[] arrowTargets =
        [
            hud.btnGoToPlay, hud.btnShop, hud.btnPublish, hud.btnCloseSharePopup, hud.moveButton, Quickbar.Instance.slots[1].self,
            hud.toolsPanel.Find("InspectOpen"), hud.buildCanvas.FindDescendant("p_HedgeBlob"), Scene.Find("PnjBtn"),
            hud.levelEndPanel.SceneObject.Find("Panel/BtnModify"), hud.levelEndPanel.SceneObject.Find("Panel/BtnPublish"),
            hud.ui.SceneObject.FindDescendant("Feedback"),
        ];
        // A missing object and one without a Button both come out as null, so this catches either.
        Assert.All(arrowTargets, target => Assert.NotNull(target?.Get<Button>()));
        Assert.NotNull(hud.rectTransformAmbiencePanel.Get<Canvas>());

        // These names belong to the menus, so the editor has to be left before they are looked up.
        game.BackToMenus();
        Assert.All(["GUI", "IlesCreate", "Point"], name => Assert.NotNull(Scene.Find(name)));
    }

    [Fact]
    public void The_ambience_and_the_ground_theme_are_saved_and_the_theme_wraps()
    {
        using var game = Journey.SignedIn().OpenNewLevel().Click("Ambience").Click("AmbienceNight");

        // Four steps forward end on theme 1, which is possible only if the choice wraps. With
        // three themes counted from 0 it would go 1, 2, 0, 1.
        for (int click = 0; click < 4; click++)
            game.Click("EditorNextGround");
        game.Restart().OpenLevel();

        Assert.Equal((1, 1), (Settings.levelData.ambience, Settings.levelData.theme));
    }

    [Fact]
    public void A_mission_counts_what_it_allows_and_sends_nothing()
    {
        using var game = Journey.SignedIn().OpenNewLevel().Wait(1);
        // Counted once the level is open, so the requests that created it are left out.
        int sent = game.Network.Sent.Count;
        Settings.state = Settings.State.Adventure;
        Settings.levelData.adventure.authorizedObjects[CatalogueId.Checkpoint] = 2;
        // The palette is filled again after the allowance is set, so that its entries follow the
        // mission's limits.
        GuiEditManager.Instance.Palette.ThumbnailFillAll();

        game.Click("Slot3").Click("p_Checkpoint");
        Assert.False(game.CanClick("p_Dirt"));
        // Two checkpoints are allowed, so the third click places nothing and the counter stops at
        // x0. Undoing one gives it back as x1.
        game.ClickCell(12, 6).ClickCell(14, 6).ClickCell(16, 6).Screenshot("editor-mission");
        Assert.True(game.Shows("x0"));
        Assert.Equal(2, Checkpoint.Instances.Count);

        Assert.True(game.Undo().Shows("x1"));
        Assert.Equal(sent, game.Network.Sent.Count);
        Assert.Equal(CatalogueId.Ground, Prefs.GetInt("SlotObjID0"));
    }

    [Fact]
    public void The_permissions_and_ghost_ground_of_a_missions_author_are_saved()
    {
        using var game = Journey.SignedIn(Journey.DesignerName);
        Main.CreateGodMode(900);
        game.Settle().WaitForLevel().Wait(2).Place("Checkpoint", 12, 6);

        game.ClickCell(12, 6).Click("AllowEditorMove").Click("AllowEditorLayer").Screenshot("editor-author").Press(Key.Escape);
        // G is pressed before painting so that the ground becomes ghost ground. One click with the
        // brush left as it is covers 9 cells, the number counted at the end.
        game.Press(Key.G).Pick("Dirt").ClickCell(18, 6).Restart();
        Main.EditGodMode(900);
        game.Settle().WaitForLevel();

        // Two permissions were switched on. canDelete was not touched and must still be false,
        // which shows that they are saved separately.
        Assert.True(Checkpoint.Instances.Single() is { canMove: true, canSetLayer: true, canDelete: false, wasPlacedByLD: true });
        Assert.Equal(9, LevelGround.Object.Instances.Count(cell => cell.Ghost == LevelGround.GhostPlane));
    }
}
