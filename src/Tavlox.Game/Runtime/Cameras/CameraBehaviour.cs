using Tavlox.Editor;
using Tavlox.Level;

namespace Tavlox.Runtime;

/// <summary>The edit camera: glides to where it is sent, zooms, and stays over the level.</summary>
[RunOrder(-500)]
public sealed partial class CameraBehaviour : Component
{
    const float ArrivalDistance = 0.01f, SettledSize = 0.0001f;
    const float WideAspect = 1.7f;
    const float ScreenshotBottomInset = 0.7f;

    /// <summary>How far the camera's centre stays from the level's edges, in orthographic sizes.</summary>
    readonly float marginPercentHeight = 0.85f, decalageMinY = 0.27f;

    /// <summary>The share of the gap to its goal that the position, and the size, closes in a second.</summary>
    readonly float moveToSmooth = 10, pcZoomSmooth = 10;

    readonly float moveTowardSpeed = 2;
    public Vector3 startPos;

    /// <summary>Set by the editor while it brings the view back; keys wait until it has arrived.</summary>
    public bool recenter;

    Vector2? moveTarget;
    bool firstZoom = true;

    public Camera CameraMain { get; private set; } = null!;
    /// <summary>Whether the pointer may drag the view.</summary>
    public bool PanEnabled { get; set; }

    /// <summary>Whether the keys may move the view, wherever the pointer rests.</summary>
    public bool KeysPanEnabled { get; set; }
    public bool ZoomEnabled { get; set; }
    public bool EdgeEnabled { get; set; }

    public static float MarginPercentWidth => Screen.Aspect switch { >= WideAspect => 1.75f, >= 1.6f => 1.5f, _ => 1.12f };

    static bool InScreenshot => EditScreen?.isInScreenshot == true;

    static GuiEditManager? EditScreen => GuiEditManager.Instance.OrNull();

    public void ReInitialize(Vector3 pos, float zoom)
    {
        Transform.Position = pos;
        moveTarget = pos;
        resultZoom = zoomDistTarget = zoomDistCur = zoom;
    }

    public void ReInitializePan()
    {
        (moveTarget, recenter) = (null, false);
        StopMoving();
    }

    public void MoveTo(Vector2 worldPos) => moveTarget = worldPos;

    public void MoveToward(Vector2 worldPos, float mult) =>
        moveTarget = Transform.Position.XY + (worldPos - Transform.Position.XY).Normalized * (mult * moveTowardSpeed);

    /// <summary>Brings a screen point to the left of the centre, which leaves room for the inspector.</summary>
    public void MoveTowardRight(Vector2 screenPos) =>
        moveTarget = CameraMain.ScreenToPlane(screenPos + Vector2.Right * (Screen.Width * (Screen.Aspect >= WideAspect
            ? 0.32f : 0.37f)));

    protected override void OnCreate()
    {
        (startPos, CameraMain) = (Transform.Position, Require<Camera>());
        PanEnabled = KeysPanEnabled = ZoomEnabled = true;
        resultZoom = zoomDistTarget = zoomDistCur = IsMobile ? mobileZoomDistDefault : pcZoomDistDefault;
    }

    protected override void OnEnable()
    {
        PanEnabled = KeysPanEnabled = ZoomEnabled = true;
        GeneralLayerManager.instance?.SwitchReferentCamera(CameraMain);
    }

    protected override void OnUpdate()
    {
        DragView();
        if (ZoomEnabled)
            ReadZoom();
    }

    protected override void OnLateUpdate()
    {
        bool sizeSettled = MathF.Abs(CameraMain.OrthographicSize - resultZoom) < SettledSize;
        Glide(sizeSettled);
        firstZoom &= !sizeSettled;
        CameraMain.OrthographicSize = sizeSettled
            ? resultZoom : Maths.Lerp(CameraMain.OrthographicSize, resultZoom, pcZoomSmooth * Time.Delta);
        if (!firstZoom)
            Transform.Position = KeepInLevel(Transform.Position + resultPan);
        grabbed = PointUnderPointer;
        Steer();
    }

    void Glide(bool sizeSettled)
    {
        if (moveTarget is not { } target)
            return;

        var position = Transform.Position;
        Transform.Position = Vector3.Lerp(position, new Vector3(target.X, target.Y, position.Z), moveToSmooth * Time.Delta);

        // A goal beyond the limits is reached when the camera is as near as it may come.
        if (sizeSettled && Vector2.Distance(position, KeepInLevel(target)) < ArrivalDistance)
            (moveTarget, recenter) = (null, false);
    }

    Vector3 KeepInLevel(Vector3 position)
    {
        float size = CameraMain.OrthographicSize, side = size * MarginPercentWidth;
        float bottom = size * (InScreenshot ? ScreenshotBottomInset : marginPercentHeight - decalageMinY);
        var level = Settings.levelData;
        return CameraUtils.Confine(position, (side, bottom),
            (level.levelWidth - side, level.levelHeight - size * marginPercentHeight));
    }
}
