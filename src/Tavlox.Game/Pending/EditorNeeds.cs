// Borrowed declarations: each owner deletes theirs.
namespace Tavlox.Runtime
{
    public sealed partial class CameraBehaviour : Component
    {
        public bool recenter, PanEnabled, ZoomEnabled, EdgeEnabled;
        public Camera CameraMain => Camera.Main!;
        public void MoveTo(Vector2 point) { }
        public void MoveTowardRight(Vector2 point) { }
        public void StopMoving() { }
        public void ReInitializePan() { }
    }
}
