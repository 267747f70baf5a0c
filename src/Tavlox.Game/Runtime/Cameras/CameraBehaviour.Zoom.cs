/*
 * Turns the wheel and two-finger pinches into a new view size. HandleZoom only sets goals, toward
 * which OnLateUpdate glides the size and position. Pinch sets the camera's size as well, so the
 * view follows the fingers without a glide.
 */
using Tavlox.Core;
using Tavlox.Editor;

namespace Tavlox.Runtime;

// Zooming by wheel and by pinch. All sizes are orthographic: half the height shown.
public sealed partial class CameraBehaviour
{
    const float PinchPixelsPerUnit = 20;

    readonly float pcZoomDistDefault = 10, pcZoomDistMin = 5, pcZoomDistMax = 15;
    public float mobileZoomDistDefault = 7, mobileZoomDistMin = 5, mobileZoomDistMax = 15;
    readonly float pcZoomStepCount = 3, orthoZoomSpeed = 0.5f;
    public float zoomDistCur;

    float zoomDistTarget, resultZoom;

    static bool IsMobile => MobileHelper.Instance.IsPlatformMobile();

    public float GetCurZoom() => zoomDistCur;

    /// <summary>One step in, for a positive value, or out; the point under the cursor stays where it is.</summary>
    public void HandleZoom(float scrollWheelAxis)
    {
        var (min, max) = IsMobile ? (mobileZoomDistMin, mobileZoomDistMax) : (pcZoomDistMin, pcZoomDistMax);
        // Steps count from the goal rather than the size shown, so quick ones add up during a
        // glide.
        float size = Maths.Clamp(zoomDistTarget - scrollWheelAxis * (max - min) / pcZoomStepCount, min, max);
        if (size == zoomDistTarget)
            return;

        var cursor = CameraMain.ScreenToPlane(Common.CursorPos);
        // With the camera at x 10, the cursor at 20 and the size going from 10 to 5, the goal is
        // 15. Zooming out makes the ratio exceed 1, which a clamped lerp would cut off.
        moveTarget = Vector2.LerpUnclamped(cursor, Transform.Position, size / CameraMain.OrthographicSize);
        resultZoom = zoomDistCur = zoomDistTarget = size;
    }

    void ReadZoom()
    {
        const float axisPerNotch = 1000;
        if (Input.Touches is [var first, var second])
            Pinch(first, second);
        if (Input.Axis("Mouse ScrollWheel") is not 0 and var wheel && !GameObjectUnderMouse.HoveringUI)
            HandleZoom(wheel / axisPerNotch);
    }

    void Pinch(Touch first, Touch second)
    {
        var apart = first.Position - second.Position;
        // The earlier gap less the present one: from 300 to 260 gives 40, which adds 40 / 20 * 0.5
        // = 1 to the size.
        float closing = (apart - first.Delta + second.Delta).Length - apart.Length;
        float size = CameraMain.OrthographicSize + closing / PinchPixelsPerUnit * orthoZoomSpeed;
        resultZoom = zoomDistCur = zoomDistTarget = CameraMain.OrthographicSize =
            Maths.Clamp(size, mobileZoomDistMin, mobileZoomDistMax);
    }
}
