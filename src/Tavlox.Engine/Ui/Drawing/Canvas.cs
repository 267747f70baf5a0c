using Matrix3x2 = System.Numerics.Matrix3x2;

namespace Tavlox.Engine;

/// <summary>
/// Lays out, draws and hit-tests the rectangles beneath it. A nested one is drawn with its parent unless it overrides
/// the sorting; either way, disabling it hides its branch.
/// </summary>
public sealed partial class Canvas : Renderer, ITreeListener
{
    const float PlaneDistance = 10;

    static readonly List<Canvas> running = [];

    /// <summary>The running canvases, oldest first.</summary>
    public static IReadOnlyList<Canvas> Live => running;

    /// <summary>Screen pixels to a unit of the design. The whole design always fits; one axis may have room over.</summary>
    public static float ScreenScale =>
        Math.Min((float)Screen.Width / Screen.DesignWidth, (float)Screen.Height / Screen.DesignHeight);

    public CanvasSpace Space { get; set; }
    public bool OverrideSorting { get; set; }

    /// <summary>The camera that it rides in front of; the main one if there is none.</summary>
    public Camera? Camera { get; set; }

    public bool IsRoot { get; private set; }

    public UiRect UiRect => SceneObject.GetOrAdd<UiRect>();

    internal Matrix3x2 RootMatrix => Space == CanvasSpace.World
        ? View.ToScreen(Transform.Matrix)
        : new Matrix3x2(ScreenScale, 0, 0, ScreenScale, Screen.Width / 2f, Screen.Height / 2f);

    CameraView View => Camera.OrNull()?.View ?? Camera.MainView;

    bool SortsItself => IsRoot || OverrideSorting;

    long Rank => ((long)SortingLayers.IndexOf(SortingLayer) << 32) + SortingOrder;

    void ITreeListener.OnAncestryChanged() => FindRoot();

    internal static void LayOutAll()
    {
        for (var i = 0; i < running.Count; i++)
        {
            if (!running[i].IsRoot)
                continue;

            running[i].CoverScreen();
            running[i].UiRect.RebuildLayout();
        }
    }

    protected override void OnCreate()
    {
        UiRect.canvas = this;
        UiRect.ForgetReachAbove();
        FindRoot();
        CoverScreen();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        running.Add(this);
        FindRoot();
        CoverScreen();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        running.Remove(this);
    }

    protected override void OnDestroy()
    {
        SceneObject.UiRect?.canvas = null;
        SceneObject.UiRect?.ForgetReachAbove();
    }

    [OnBoot]
    internal static void Reset() => running.Clear();

    static bool BelongsToParent(SceneObject child) =>
        child.Active && child.UiRect?.canvas is null or { Enabled: true, SortsItself: false };

    void FindRoot() => IsRoot = SceneObject.Parent?.GetInParents<Canvas>() is null;

    void CoverScreen()
    {
        if (!IsRoot || Space == CanvasSpace.World)
            return;

        var (rect, size) = (UiRect, Screen.Size / ScreenScale);
        if (rect.Size != size)
        {
            rect.SetAnchors(Anchor.Centre, Anchor.Centre);
            rect.Size = size;
        }

        var view = View;
        var centre = Space == CanvasSpace.Camera ? view.Position + Vector3.Forward * PlaneDistance : (Vector3)(Screen.Size / 2);
        var scale = Space == CanvasSpace.Camera ? ScreenScale / view.ScaleAt(centre.Z) : ScreenScale;
        Transform.Position = centre;
        Transform.LocalScale = new Vector3(scale, scale, 1);
    }

    /// <summary>What the groups above it make of it; false if a canvas above it is disabled.</summary>
    bool TryGetInherited(out float alpha, out bool blocksPointer)
    {
        (alpha, blocksPointer) = (1, true);
        for (var above = UiRect.Parent; above is not null; above = above.Parent)
        {
            if (above.canvas is { Enabled: false })
                return false;
            if (above.group is { } group)
                (alpha, blocksPointer) = (alpha * group.Alpha, blocksPointer && group.BlocksPointer);
        }
        return true;
    }
}
