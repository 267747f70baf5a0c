using Tavlox.Core;
using Tavlox.Editor;
using Tavlox.Level;
using Tavlox.Runtime;

namespace Tavlox.Journeys.Editor;

/// <summary>Building with a gamepad alone: its cursor, its presses, the bar of favourites and the way back.</summary>
public sealed class PadBuildingTests
{
    static Journey NewLevel() => Journey.SignedIn().OpenNewLevel().Wait(1);

    static Vector2 CameraAt => Camera.Main!.Transform.Position.XY;

    [Fact]
    public void A_gamepad_takes_an_entry_from_the_bar_and_places_it_on_the_cell_where_its_cursor_settles()
    {
        using var game = NewLevel();
        var entry = Quickbar.Instance.slots[1].obj!;

        game.Press(Key.PadRightShoulder).Press(Key.PadRightShoulder).Screenshot("editor-pad-bar");
        Assert.Equal("Slot1", UiFocus.Selected?.Name);
        game.Press(Key.PadSouth).Settle();
        // The press went to the slot and not also to the level under the cursor.
        Assert.True(LevelEditor.IsBuilding);
        Assert.Empty(entry.Instances);

        game.SteerCursorTo(Journey.PointOfCell(14, 6) + new Vector2(9, -7)).Screenshot("editor-pad-cursor");
        Assert.True(Vector2.Distance(Journey.PointOfCell(14, 6), Journey.PadCursor) < 0.5f, $"The cursor rests at {Journey.PadCursor}.");
        game.Press(Key.PadSouth).Settle();
        Assert.Equal([new Vector2(14.5f, 6.5f)], entry.Instances.Select(placed => placed.Position));

        game.Press(Key.PadEast);
        Assert.False(LevelEditor.IsBuilding);

        // Over one of the screen's buttons, A presses it; leaving the editor hands the pointer back to the mouse.
        game.PressWithCursor("EditorPlay").WaitUntil(() => LevelManager.State == LevelState.PlayTest);
        Assert.True(Common.mouseState);
    }

    [Fact]
    public void The_stick_leaves_the_bar_for_the_cursor_the_mouse_takes_over_and_the_right_stick_pans_the_view()
    {
        using var game = NewLevel();
        game.Press(Key.PadLeftShoulder);
        Assert.Equal("Slot6", UiFocus.Selected?.Name);
        game.SteerCursorToCell(10, 5);
        Assert.Null(UiFocus.Selected);
        Assert.False(Common.mouseState);
        var cursor = GuiEditManager.Instance.SceneObject.Parent!.FindDescendant("PadCursor")!.Children[0];
        Assert.True(cursor.ActiveInTree);

        game.MoveTo(Journey.PointOfCell(12, 5)).Step();
        Assert.True(Common.mouseState);
        Assert.False(cursor.ActiveInTree);

        var before = CameraAt;
        game.Push(PadAxis.RightX, 1).Wait(0.5f).Push(PadAxis.RightX, 0);
        Assert.True(CameraAt.X > before.X + 1, $"The view went from {before} to {CameraAt}.");
    }
}
