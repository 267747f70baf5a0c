using Matrix3x2 = System.Numerics.Matrix3x2;

namespace Tavlox.Engine;

/// <summary>
/// Where a renderer was last measured: its placement in the plane, the depth of its origin, and its area in its own
/// coordinates (null when it is never culled).
/// </summary>
readonly record struct Footprint(Matrix3x2 Flat, float Depth, Rect? Area)
{
    public bool ShowsIn(in CameraView view)
    {
        if (Area is not { } area)
            return true;

        var box = area.Through(view.ToScreen(Flat, Depth));
        return box.Right > 0 && box.X < view.Width && box.Top > 0 && box.Y < view.Height && box.Width > 0;
    }
}
