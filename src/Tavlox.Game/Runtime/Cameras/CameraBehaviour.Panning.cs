using Tavlox.Core;
using Tavlox.Editor;
using Tavlox.Level;

namespace Tavlox.Runtime;

// Moving by dragging, by keys and sticks, and by holding the pointer at an edge.
public sealed partial class CameraBehaviour
{
    /// <summary>The share of the screen, along each edge, in which the pointer scrolls the view.</summary>
    readonly float edgePercent = 0.03f;

    Vector2 grabbed, resultPan;
    bool holding, steering;

    Vector2 PointUnderPointer =>
        CameraMain.ScreenToPlane(Input.Touches.Count > 0 ? Input.Touches[0].Position : Input.MousePosition);

    static bool ToolLeavesPointerFree
    {
        get
        {
            if (LevelEditor.stateMachine is not { StateCur: var tool } tools)
                return false;
            if (tool == tools.screenshot)
                return true;

            bool toolDrags = tool == tools.erase || tool == tools.drag || tool == tools.buildGround || tool == tools.buildPipe
                || tool == tools.buildObject || (tool == tools.selected && LevelEditor.dragAllowed);
            return !toolDrags && LevelEditor.pointerOnScreen && EditScreen?.inspectorClose.ActiveInTree != true;
        }
    }

    bool KeysMayPan => KeysPanEnabled && !recenter && !InScreenshot && !Input.Control && !Input.IsTyping
        && EditScreen?.inspectorPanel.ActiveInTree != true
        && (!Settings.InMission || Settings.levelData.adventure.islandIndex >= 1);

    /// <summary>Lets go of a drag that is under way.</summary>
    public void StopMoving() => (resultPan, grabbed) = (Vector2.Zero, PointUnderPointer);

    static float KeyAxis(string keys, string arrows) => Input.Axis(arrows) is not 0 and var value ? value : Input.Axis(keys);

    // Only a press that begins on the level takes hold of it.
    void DragView()
    {
        bool pressed = Input.Touches is [var finger] ? finger.Phase == TouchPhase.Began : Input.Down(Key.MouseLeft);
        bool held = Input.Touches.Count > 0 ? Input.Touches is [{ Phase: not TouchPhase.Ended }] : Input.Held(Key.MouseLeft);
        bool free = held && ToolLeavesPointerFree;
        holding = held && (pressed ? free : holding);
        if (holding && pressed)
            ReInitializePan();
        resultPan = holding && free ? grabbed - PointUnderPointer : Vector2.Zero;
    }

    // Without input the goal is left alone, so that a zoom toward the cursor or a glide for the editor can finish.
    void Steer()
    {
        var heading = KeysMayPan
            ? new Vector2(KeyAxis("CameraHorizontal", "CameraHorizontalArrow"), KeyAxis("CameraVertical", "CameraVerticalArrow"))
            : Vector2.Zero;
        if (heading == Vector2.Zero)
            heading = EdgeHeading();

        if (heading != Vector2.Zero)
            moveTarget = Transform.Position.XY + heading * moveTowardSpeed;
        else if (steering)
            (moveTarget, recenter) = (null, false);
        steering = heading != Vector2.Zero;
    }

    Vector2 EdgeHeading()
    {
        if (!EdgeEnabled || !Input.Devices.HasFocus || GameObjectUnderMouse.HoveringUI || (IsMobile && Input.Touches.Count == 0))
            return Vector2.Zero;

        var pointer = Common.CursorPos.XY / Screen.Size;
        return (new Vector2(Side(pointer.X), Side(pointer.Y)) * Screen.Size).Normalized;

        float Side(float share) => share > 1 - edgePercent ? 1 : share < edgePercent ? -1 : 0;
    }
}
