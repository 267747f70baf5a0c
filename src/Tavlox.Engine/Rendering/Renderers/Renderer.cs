using Matrix3x2 = System.Numerics.Matrix3x2;
using Matrix4x4 = System.Numerics.Matrix4x4;

namespace Tavlox.Engine;

/// <summary>
/// A component that draws. One that overrides <see cref="OnEnable"/> or <see cref="OnDisable"/> must call the base.
/// </summary>
public abstract class Renderer : Component, ITransformWatcher
{
    internal int Slot;
    internal long Seniority;
    internal bool Listed;
    Footprint footprint;

    // The content that the kept area was measured in, or -1 when it is not kept.
    int areaContent = -1;

    /// <summary>An unknown name reads back as "Default".</summary>
    public string SortingLayer { get; set => field = SortingLayers.Resolve(value); } = SortingLayers.Default;

    public int SortingOrder { get; set; }

    /// <summary>Whether it is drawn in screen pixels, above everything that the camera sees.</summary>
    public virtual bool Overlay => false;

    /// <summary>The upright box around what is drawn, in the world.</summary>
    public Bounds Bounds
    {
        get
        {
            var placement = Placement;
            var box = (LocalArea ?? default).Through(Planar.Flatten(placement));
            return new Bounds(new Vector3(box.Center.X, box.Center.Y, placement.M43), box.Size);
        }
    }

    /// <summary>From the coordinates it draws in to the world.</summary>
    internal virtual Matrix4x4 Placement => Transform.Matrix;

    /// <summary>What it covers in its own coordinates; null for something that is never culled.</summary>
    protected virtual Rect? LocalArea => null;

    /// <summary>
    /// Whether its placement follows its transform alone and its area changes only through its own properties, which
    /// then call <see cref="AreaChanged"/>. The box of such a renderer is kept between frames.
    /// </summary>
    internal virtual bool KeepsArea => false;

    /// <summary>Its placement in the plane, and the depth of its origin, when it was last measured.</summary>
    internal Matrix3x2 Flat => footprint.Flat;

    internal float Depth => footprint.Depth;

    /// <summary>The list is already placed at the object, or in screen pixels for an overlay.</summary>
    protected abstract void Draw(DrawList list);

    protected override void OnEnable()
    {
        Graphics.Add(this);
        if (KeepsArea)
            Transform.Watch(this);
    }

    protected override void OnDisable()
    {
        Graphics.Remove(this);
        if (KeepsArea)
            Transform.Unwatch(this);
    }

    internal void DrawInto(DrawList list) => Draw(list);

    /// <summary>Takes note that the area kept from an earlier frame no longer holds.</summary>
    internal void AreaChanged()
    {
        areaContent = -1;
        Graphics.Forget(this);
    }

    /// <summary>Sets a property that the area depends on.</summary>
    private protected void Keep<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        AreaChanged();
    }

    void ITransformWatcher.OnMoved() => Graphics.Forget(this);

    /// <summary>Measures it where it stands now, and tells the spot whether the box can be kept.</summary>
    internal void Measure(ref Spot spot)
    {
        var placement = Placement;
        footprint = new Footprint(Planar.Flatten(placement), placement.M43, MeasureArea());
        spot = KeepsArea && footprint.Area is { } area
            ? new Spot { Box = area.Through(footprint.Flat), Depth = footprint.Depth }
            : Spot.Unknown;
    }

    // Pictures may take other sizes when the content changes.
    Rect? MeasureArea()
    {
        if (areaContent == Content.Version)
            return footprint.Area;

        var area = LocalArea;
        areaContent = KeepsArea ? Content.Version : -1;
        return area;
    }

    /// <summary>The exact test, on the screen, as of the last measure.</summary>
    internal bool ShowsIn(in CameraView view) => footprint.ShowsIn(view);
}
