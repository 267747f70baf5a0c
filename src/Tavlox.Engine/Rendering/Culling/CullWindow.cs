using Matrix4x4 = System.Numerics.Matrix4x4;

namespace Tavlox.Engine;

/// <summary>
/// A quick test of a box in the world against what a camera shows. It only rules out what lies clearly outside, so that
/// the exact test on the screen still decides at the edges.
/// </summary>
readonly struct CullWindow
{
    // Enough to cover the rounding of the world box against that of the screen box: a pixel, and a ten-thousandth of the
    // distances involved.
    const float PixelMargin = 1, RelativeMargin = 1e-4f;

    readonly CameraView view;
    readonly float flatScale;
    readonly Rect flatWindow;

    public CullWindow(in CameraView view)
    {
        this.view = view;
        flatScale = view.ScaleAt(0);
        flatWindow = WindowAt(flatScale);
    }

    public bool MayShow(in Spot spot)
    {
        float scale = view.ScaleAt(spot.Depth);
        if (!(scale > 0))
            return true;

        var window = scale == flatScale ? flatWindow : WindowAt(scale);
        var box = spot.Box;
        float slack = RelativeMargin * (box.Width + box.Height);
        return !(box.Right < window.X - slack || box.X > window.Right + slack
            || box.Top < window.Y - slack || box.Y > window.Top + slack);
    }

    /// <summary>
    /// The same for whatever lies within a distance of an origin, in the coordinates of a transformation: the length of
    /// each of its columns bounds how far it carries such a point along that axis.
    /// </summary>
    public bool MayShowAround(in Matrix4x4 origin, float reach)
    {
        float reachX = reach * Length(origin.M11, origin.M21, origin.M31);
        float reachY = reach * Length(origin.M12, origin.M22, origin.M32);
        float reachZ = reach * Length(origin.M13, origin.M23, origin.M33);

        // Scales fall with depth, and the window at a smaller scale holds those at larger ones.
        if (!(view.ScaleAt(origin.M43 - reachZ) > 0))
            return true;
        var box = new Rect(origin.M41 - reachX, origin.M42 - reachY, 2 * reachX, 2 * reachY);
        return MayShow(new Spot { Box = box, Depth = origin.M43 + reachZ });
    }

    static float Length(float x, float y, float z) => MathF.Sqrt(x * x + y * y + z * z);

    Rect WindowAt(float scale)
    {
        if (!(scale > 0))
            return default;

        float reachX = view.Width / (2 * scale), reachY = view.Height / (2 * scale);
        float margin = PixelMargin / scale
            + RelativeMargin * (MathF.Abs(view.Position.X) + MathF.Abs(view.Position.Y) + reachX + reachY);
        return Rect.Around(view.Position.XY, new Vector2(reachX + margin, reachY + margin) * 2);
    }
}
