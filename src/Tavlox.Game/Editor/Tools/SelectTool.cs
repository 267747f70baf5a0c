/*
 * Tells a click from a pan by how far the camera has moved since the press, and selects on release
 * or after 0.1 seconds held still.
 */
namespace Tavlox.Editor;

/// <summary>The bare hand: a click, or a short still press, selects; a drag pans the camera.</summary>
sealed class SelectTool : EditorTool
{
    const float HoldSeconds = 0.1f;
    const float PanTiles = 0.25f;

    float pressedAt;
    Vector2 cameraAtPress;

    static Vector2 CameraPosition => Camera.Main?.Transform.Position ?? default;

    protected override void OnTaken() => LevelEditor.CameraEditInternal?.EdgeEnabled = false;
    protected override void OnPutDown() => LevelEditor.CameraEditInternal?.EdgeEnabled = true;
    protected override void OnPress() => (pressedAt, cameraAtPress) = (Time.Now, CameraPosition);
    protected override void OnRelease() => SelectUnderPointer();

    protected override void OnHold()
    {
        // Clearing Stroking here and below stops OnRelease from following, so a pan selects
        // nothing and a hold selects once.
        if (Vector2.Distance(CameraPosition, cameraAtPress) > PanTiles)
        {
            Stroking = false;
        }
        else if (Time.Now >= pressedAt + HoldSeconds)
        {
            Stroking = false;
            SelectUnderPointer();
        }
    }

    static void SelectUnderPointer()
    {
        // Locked objects are passed over, but if the first unlocked one may not be selected,
        // nothing beneath it is tried.
        if (GameObjectUnderMouse.Pick().Find(placed => !placed.locked) is { } topmost && ObjectRights.Of(topmost).Select)
            LevelEditor.Select(topmost);
    }
}
