using Matrix3x2 = System.Numerics.Matrix3x2;

namespace Tavlox.Engine;

public abstract partial class Renderer : ITransformWatcher
{
    // How far up the tree a renderer that moved looks for a transform that is worked out already.
    const int MaxLinks = 8;

    Footprint footprint;

    // The content that the kept area was measured in, or -1 when it is not kept.
    int areaContent = -1;

    /// <summary>
    /// Whether its placement is its transform's matrix and its area changes only through its own properties, which
    /// then call <see cref="AreaChanged"/>. The box of such a renderer is kept between frames.
    /// </summary>
    internal virtual bool KeepsArea => false;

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

    /// <summary>
    /// Whether it may show although it moved, judged from the nearest ancestor whose matrix is worked out already and from
    /// the lengths and scales on the way down to it. Turns cannot carry it farther, so a figure well off screen is passed
    /// over without working out its transforms, which then stay stale and take the next moves at no cost.
    /// </summary>
    internal bool MayShowMoved(in CullWindow window)
    {
        var transform = Transform;
        if (!KeepsArea || !transform.IsStale)
            return true;

        if (areaContent != Content.Version)
            footprint = footprint with { Area = MeasureArea() };
        if (footprint.Area is not { } box)
            return true;

        float reach = Farthest(box);
        for (int link = 0; transform.IsStale; link++)
        {
            if (link == MaxLinks || transform.Parent is not { } parent)
                return true;
            reach = reach * LargestScale(transform.LocalScale) + transform.LocalPosition.Length;
            transform = parent;
        }
        return window.MayShowAround(transform.Matrix, reach);
    }

    /// <summary>The exact test, on the screen, as of the last measure.</summary>
    internal bool ShowsIn(in CameraView view) => footprint.ShowsIn(view);

    static float Farthest(Rect box) =>
        MathF.Sqrt(MathF.Max(box.X * box.X, box.Right * box.Right) + MathF.Max(box.Y * box.Y, box.Top * box.Top));

    static float LargestScale(Vector3 scale) => MathF.Max(MathF.Abs(scale.X), MathF.Max(MathF.Abs(scale.Y), MathF.Abs(scale.Z)));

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
