using Tavlox.Level;
using Tavlox.Runtime;

namespace Tavlox.Editor;

public sealed partial class LevelEditor
{
    /// <summary>The pointer is over the level and not over the interface. It keeps its value for the length of a drag.</summary>
    public static bool pointerOnScreen;

    // The tool in hand lets the camera pan.
    static bool panEnabled;

    // Where the view was before the inspector took it to its object, to go back to when it closes.
    static Vector2? viewBeforeInspector;

    public static CameraBehaviour? CameraEditInternal => Camera.Main?.Get<CameraBehaviour>();

    /// <summary>Glides back to the level's start.</summary>
    public static void Recenter()
    {
        if (CameraEditInternal is not { } camera || Settings.levelData.objectInstance[ObjectLayer.Main] is not [var start, ..])
            return;

        camera.recenter = true;
        camera.MoveTo(start.Position);
    }

    /// <summary>Brings an object beside the inspector, and holds the camera there until it is deselected.</summary>
    public static void RecenterCameraOnLevelObject(LevelObjectInstance placed)
    {
        if (CameraEditInternal is not { } camera || !placed.obj.Exists)
            return;

        camera.MoveTowardRight(camera.CameraMain.WorldToScreen(placed.obj.Transform.Position));
        SetCameraFree(false);
    }

    /// <summary>Brings the inspector's object beside it, and remembers where the view was for when the inspector closes.</summary>
    public static void MakeRoomForInspector(LevelObjectInstance placed)
    {
        viewBeforeInspector ??= CameraEditInternal?.Transform.Position.XY;
        RecenterCameraOnLevelObject(placed);
    }

    /// <summary>
    /// Puts the view back where it was before the inspector opened, whatever it showed meanwhile. At once: the level
    /// under the pointer is then where the player saw it last, as the panel slides away.
    /// </summary>
    public static void ReturnFromInspector()
    {
        if (viewBeforeInspector is { } view && CameraEditInternal is { } camera)
        {
            camera.ReInitializePan();
            camera.Transform.Position = new Vector3(view.X, view.Y, camera.Transform.Position.Z);
        }
        viewBeforeInspector = null;
    }

    /// <summary>Switches panning, by the pointer and by the keys, and zooming together.</summary>
    public static void SetCameraFree(bool free)
    {
        AllowPan(free);
        CameraEditInternal?.KeysPanEnabled = free;
        CameraEditInternal?.ZoomEnabled = free;
    }

    /// <summary>Lets the pointer drag the view, or keeps it for the tool in hand. The keys pan with any tool.</summary>
    public static void AllowPan(bool allowed)
    {
        panEnabled = allowed;
        CameraEditInternal?.PanEnabled = allowed && pointerOnScreen;
    }

    static void FollowPointerOverView()
    {
        bool dragging = Input.Held(Key.MouseLeft) && !Input.Down(Key.MouseLeft) && Input.Touches.Count != 1;
        if (dragging || pointerOnScreen == !GameObjectUnderMouse.HoveringUI)
            return;

        pointerOnScreen = !pointerOnScreen;
        AllowPan(panEnabled);
    }
}
