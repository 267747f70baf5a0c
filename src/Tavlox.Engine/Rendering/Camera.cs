namespace Tavlox.Engine;

/// <summary>Looks along +z at the world. The first one that is running draws the frame.</summary>
public sealed class Camera : Component
{
    // Fifteen units from top to bottom shows the art at its own size in the design's window.
    const float DefaultSize = Screen.DesignHeight / Sprite.ArtPixelsPerUnit / 2;

    static readonly List<Camera> running = [];

    public static Camera? Main => running.Count > 0 ? running[0] : null;

    /// <summary>The main camera's view, or the one from the origin that stands in for it.</summary>
    public static CameraView MainView => Main?.View
        ?? new CameraView(new Vector3(0, 0, -10), Screen.Height / (2 * DefaultSize), false, Screen.Width, Screen.Height);

    public bool Orthographic { get; set; } = true;

    /// <summary>Half the height shown when orthographic, in units.</summary>
    public float OrthographicSize { get; set; } = DefaultSize;

    /// <summary>The vertical angle shown in perspective, in degrees.</summary>
    public float FieldOfView { get; set; } = 60;

    public Color Background { get; set; } = Graphics.EmptyColor;

    /// <summary>Whether distant scenery keeps its perspective while the camera is orthographic.</summary>
    public bool DeepBackdrop { get; set; }

    /// <summary>The distance from which the perspective view shows as much as the orthographic one.</summary>
    public float MatchingDistance => OrthographicSize / Slope;

    public CameraView View =>
        new(Transform.Position, Screen.Height / (2 * HalfHeightAt(1)), !Orthographic, Screen.Width, Screen.Height)
        {
            BackdropDistance = DeepBackdrop ? MatchingDistance : 0,
        };

    float Slope => MathF.Tan(FieldOfView / 2 * Maths.DegreesToRadians);

    /// <summary>Half the height shown at a distance in front of the camera, in units.</summary>
    public float HalfHeightAt(float distance) => Orthographic ? OrthographicSize : distance * Slope;

    public Vector3 WorldToScreen(Vector3 world) => View.ToScreen(world);

    /// <summary>
    /// The point's z is the distance from the camera: at 0, a perspective camera answers with its own position.
    /// </summary>
    public Vector3 ScreenToWorld(Vector3 screen) => View.ToWorld(screen);

    /// <summary>The point under a pixel on the plane at a world z, in either projection.</summary>
    public Vector2 ScreenToPlane(Vector2 screen, float z = 0) =>
        ScreenToWorld(new Vector3(screen.X, screen.Y, z - Transform.Position.Z));

    /// <summary>From (0, 0) at the bottom left of the view to (1, 1) at its top right.</summary>
    public Vector3 WorldToViewport(Vector3 world) => WorldToScreen(world) * new Vector3(1f / Screen.Width, 1f / Screen.Height, 1);

    protected override void OnEnable() => running.Add(this);

    protected override void OnDisable() => running.Remove(this);

    [OnBoot]
    internal static void Reset() => running.Clear();
}
