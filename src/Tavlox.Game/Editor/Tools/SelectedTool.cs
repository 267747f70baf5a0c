using Tavlox.Core;
using Tavlox.Level;
using Tavlox.Menus;

namespace Tavlox.Editor;

/// <summary>An object is selected: it shows its tools, can be dragged, and is saved when it changes.</summary>
sealed class SelectedTool : EditorTool
{
    const float DragTiles = 1;

    // Half a tile at the usual zoom. The world under a panning pointer stands still, so this is measured on the screen.
    const float PanScreenHeights = 0.025f;

    LevelObjectInstance selection = null!;
    Vector2 pressedInWorld, pressedOnScreen;
    bool isClick;

    public override void Settle() => SaveChanges();

    public override void LateFrameStep()
    {
        if (!selection.obj.Exists)
            LevelEditor.StopState();
        else if (!Input.Held(Key.MouseLeft))
            SaveChanges();
    }

    protected override void OnTaken()
    {
        selection = Current;
        if (selection is { health: 0, levelObject.custom: { } variant })
            selection.TakeValuesOf(variant);

        LevelEditor.selectedLvlObjNeedsUpdate = false;
        LevelEditor.CameraEditInternal?.ZoomEnabled = false;
        LevelEditor.CameraEditInternal?.EdgeEnabled = false;
        Hud.SelectObject(selection);

        // The press that selected may go on to drag, but its release is no second click.
        Stroking = Input.Held(Key.MouseLeft);
        OnPress();
        isClick = false;
    }

    protected override void OnPutDown()
    {
        LevelEditor.dragAllowed = false;
        if (!EditorLessons.KeepsToolsShown)
        {
            LevelEditor.ReturnFromInspector();
            LevelEditor.SetCameraFree(true);
            LevelEditor.CameraEditInternal?.EdgeEnabled = true;
            Hud.unselectObject();
            ControllerSystem.Current?.DeactivateToggleButtons();
        }
        SaveChanges();
    }

    protected override void OnPress()
    {
        (pressedInWorld, pressedOnScreen, isClick) = (Common.CursorWorldPos, Common.CursorPos, true);
        LevelEditor.dragAllowed = ObjectRights.Of(selection).Move && GameObjectUnderMouse.Pick().Contains(selection);
        if (LevelEditor.dragAllowed)
            LevelEditor.CameraEditInternal?.StopMoving();
    }

    protected override void OnHold()
    {
        if (!LevelEditor.dragAllowed)
            isClick &= Vector2.Distance(Common.CursorPos, pressedOnScreen) <= Screen.Height * PanScreenHeights;
        else if (Vector2.Distance(Common.CursorWorldPos, pressedInWorld) > DragTiles)
            Tools.Switch(Tools.drag);
    }

    /// <summary>Clicks on a stack of objects go down through its layers and round again; a click on nothing deselects.</summary>
    protected override void OnRelease()
    {
        if (!isClick || !OverLevel)
            return;

        var stack = GameObjectUnderMouse.Pick().FindAll(placed => placed == selection || ObjectRights.Of(placed).Select);
        if (stack.Count == 0)
            LevelEditor.StopState();
        else if (stack[(stack.IndexOf(selection) + 1) % stack.Count] is var next && next != selection)
            LevelEditor.Select(next);
    }

    // The code panel has its own uses for the right button.
    protected override void OnRightPress() { }

    void SaveChanges()
    {
        if (LevelEditor.selectedLvlObjNeedsUpdate)
            selection.SendUpdate();
        LevelEditor.selectedLvlObjNeedsUpdate = false;
    }
}
