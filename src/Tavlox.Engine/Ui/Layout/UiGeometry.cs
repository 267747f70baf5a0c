/*
 * Turns transforms into flat matrices and uses them to map points, find boxes and test hits.
 * Layout and screen code multiply or invert these matrices and come back here to apply them.
 */
using Matrix3x2 = System.Numerics.Matrix3x2;

namespace Tavlox.Engine;

/// <summary>The interface is flat: its geometry is done with 2D matrices.</summary>
static class UiGeometry
{
    public static Matrix3x2 LocalMatrix(Transform transform)
    {
        var (position, scale, angles) = (transform.LocalPosition, transform.LocalScale, transform.LocalAngles);
        if (angles is { X: 0, Y: 0, Z: 0 })
            return new Matrix3x2(scale.X, 0, 0, scale.Y, position.X, position.Y);

        // Seen from the front, a turn about x or y only foreshortens.
        var width = scale.X * MathF.Cos(angles.Y * Maths.DegreesToRadians);
        var height = scale.Y * MathF.Cos(angles.X * Maths.DegreesToRadians);
        var (sin, cos) = MathF.SinCos(angles.Z * Maths.DegreesToRadians);
        // Scales first, then turns about z, then moves.
        return new Matrix3x2(width * cos, width * sin, -height * sin, height * cos, position.X, position.Y);
    }

    /// <summary>
    /// Points are row vectors, so in a product the left matrix acts first: a child's goes before
    /// its parent's.
    /// </summary>
    public static Vector2 Apply(in Matrix3x2 m, Vector2 point) =>
        new(point.X * m.M11 + point.Y * m.M21 + m.M31, point.X * m.M12 + point.Y * m.M22 + m.M32);

    public static Rect Around(Rect rect, in Matrix3x2 m)
    {
        var centre = Apply(m, new Vector2(rect.X + rect.Width / 2, rect.Y + rect.Height / 2));
        // Absolute values give the extent of the turned box without visiting corners: a quarter
        // turn makes 40 by 10 into 10 by 40.
        var width = Math.Abs(rect.Width * m.M11) + Math.Abs(rect.Height * m.M21);
        var height = Math.Abs(rect.Width * m.M12) + Math.Abs(rect.Height * m.M22);
        return new Rect(centre.X - width / 2, centre.Y - height / 2, width, height);
    }

    /// <summary>
    /// A matrix flattened by a zero scale has no inverse, so nothing is hit.
    /// </summary>
    public static bool Contains(Rect rect, in Matrix3x2 toScreen, Vector2 point) =>
        Matrix3x2.Invert(toScreen, out var inverse) && rect.Contains(Apply(inverse, point));
}
