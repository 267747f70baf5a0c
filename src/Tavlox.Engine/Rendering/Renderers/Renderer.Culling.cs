using Matrix3x2 = System.Numerics.Matrix3x2;

namespace Tavlox.Engine;

public abstract partial class Renderer : ITransformWatcher
{
    Footprint footprint;

    // The content that the kept area was measured in, or -1 when it is not kept.
    int areaContent = -1;

    /// <summary>
    /// Whether its placement is its transform's matrix and its area changes only through its own properties, which
    /// then call <see cref="AreaChanged"/>. The box of such a renderer is kept between frames.
    /// </summary>
    internal virtual bool KeepsArea => false;

    /// <summary>
    /// Whether it draws nothing as it stands and will call <see cref="AreaChanged"/> before it may draw again, so that it
    /// is passed over without being read until then.
    /// </summary>
    internal virtual bool IsBlank => false;

    /// <summary>Its placement in the plane, and the depth of its origin, when it was last measured.</summary>
    internal Matrix3x2 Flat => footprint.Flat;

    internal float Depth => footprint.Depth;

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

    void ITransformWatcher.OnMoved() => Graphics.Moved(this);

    /// <summary>
    /// Measures it where it stands now, and tells the spot whether the box can be kept; false for one that is blank.
    /// </summary>
    internal bool Measure(ref Spot spot)
    {
        if (IsBlank)
        {
            spot = Spot.Nothing;
            return false;
        }

        var placement = Placement;
        footprint = new Footprint(Planar.Flatten(placement), placement.M43, MeasureArea());
        spot = KeepsArea && footprint.Area is { } area
            ? new Spot { Box = area.Through(footprint.Flat), Depth = footprint.Depth, Reach = Farthest(area), Transform = Transform }
            : Spot.Unknown;
        return true;
    }

    /// <summary>The exact test, on the screen, as of the last measure.</summary>
    internal bool ShowsIn(in CameraView view) => footprint.ShowsIn(view);

    /// <summary>How far the farthest corner of an area lies from the origin.</summary>
    static float Farthest(Rect box) =>
        MathF.Sqrt(MathF.Max(box.X * box.X, box.Right * box.Right) + MathF.Max(box.Y * box.Y, box.Top * box.Top));

    // Pictures may take other sizes when the content changes.
    Rect? MeasureArea()
    {
        if (areaContent == Content.Version)
            return footprint.Area;

        var area = LocalArea;
        areaContent = KeepsArea ? Content.Version : -1;
        return area;
    }
}
