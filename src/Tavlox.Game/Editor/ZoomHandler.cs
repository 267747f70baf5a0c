using Tavlox.Runtime;

namespace Tavlox.Editor;

/// <summary>Plain wheel zoom for a camera without a <see cref="CameraBehaviour"/>, which has its own.</summary>
public sealed class ZoomHandler : Component
{
    const float WheelDeadZone = 0.5f;

    static ZoomHandler? instance;

    readonly float editZoomMin = 4, editZoomMax = 16;

    /// <summary>The change of size for one notch, and the share of that which one frame covers.</summary>
    readonly float scrollSensitivity = 0.5f, timeSensitivity = 0.1f;

    public ZoomEvent? OnZoom;

    public float EditZoomCurrent { get; set; } = 10;

    public static ZoomHandler? Instance
    {
        get
        {
            instance = instance.OrNull() ?? Scene.Find<ZoomHandler>();
            if (instance == null)
                Log.Error("Missing ZoomHandler in the scene.");
            return instance;
        }
    }

    [OnBoot]
    public static void Reset() => instance = null;

    protected override void OnLateUpdate()
    {
        if (MathF.Abs(Input.Wheel) < WheelDeadZone)
            return;

        var camera = Require<Camera>();
        EditZoomCurrent = Maths.Clamp(camera.OrthographicSize - Input.Wheel * scrollSensitivity, editZoomMin, editZoomMax);
        camera.OrthographicSize = Maths.Lerp(camera.OrthographicSize, EditZoomCurrent, timeSensitivity);
    }
}
