namespace Tavlox.Core;

/// <summary>Reads the pointer once a frame, before anything else runs, so that everybody sees the same cursor.</summary>
[RunOrder(-900)]
public sealed class Common : Component
{
    // Pixels a frame at full tilt of the stick.
    const float PadSpeed = 15;

    /// <summary>On the screen, in pixels.</summary>
    public static Vector3 CursorPos { get; set; }

    public static Vector2 CursorWorldPos { get; set; }
    public static Vector2 CursorWorldPosLast { get; set; }

    /// <summary>Where the gamepad has taken the cursor.</summary>
    public static Vector2 ControlPos;

    /// <summary>The mouse drives the cursor, as opposed to the gamepad.</summary>
    public static bool mouseState = true;

    /// <summary>The gamepad may not move the cursor.</summary>
    public static bool noCursor;

    Vector2 mousePosLast;

    public static void MouseState()
    {
        (mouseState, noCursor, Cursor.Visible) = (true, false, true);
        Shell.Current.DropPadSelection();
    }

    /// <summary>The gamepad takes the cursor over from where the mouse left it.</summary>
    public static void GamepadState() => (ControlPos, mouseState, Cursor.Visible) = (Input.MousePosition, false, false);

    [OnBoot]
    public static void Reset()
    {
        CursorPos = ControlPos = CursorWorldPos = CursorWorldPosLast = Vector2.Zero;
        (mouseState, noCursor) = (true, false);
    }

    protected override void OnUpdate()
    {
        if (Camera.Main is not { } camera)
            return;

        if (!mouseState && Input.MousePosition != mousePosLast && Shell.Current.NavigatingEditor)
            MouseState();

        ControlPos = mouseState ? Input.MousePosition : MovedByPad();
        CursorPos = ControlPos;
        (CursorWorldPosLast, CursorWorldPos) = (CursorWorldPos, camera.ScreenToPlane(ControlPos));
        mousePosLast = Input.MousePosition;
    }

    static Vector2 MovedByPad()
    {
        var stick = noCursor ? Vector2.Zero : new Vector2(Input.Axis("HorizontalX"), Input.Axis("VerticalY"));
        return Vector2.Min(Vector2.Max(ControlPos + stick * PadSpeed, Vector2.Zero), new Vector2(Screen.Width, Screen.Height));
    }
}
