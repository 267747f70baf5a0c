namespace Tavlox.Runtime;

// Borrowed declarations: each owner deletes theirs.
public partial class CameraController : Component
{
    public void StartShake(Vector3 shakeParameters) { }
    public void StartZoom(int zoomLevel) { }
    public void SwitchTarget(bool isPlayer, Curve curve, Transform? nonPlayerTarget) { }
    public void TravelTo(Vector3 position, float speed, Curve animationCurve) { }
}
