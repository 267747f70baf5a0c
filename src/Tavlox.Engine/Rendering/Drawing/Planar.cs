using Matrix3x2 = System.Numerics.Matrix3x2;
using Matrix4x4 = System.Numerics.Matrix4x4;

namespace Tavlox.Engine;

/// <summary>The flat geometry that drawing needs on top of the engine's maths.</summary>
static class Planar
{
    /// <summary>The upright box around a rectangle after a transformation.</summary>
    public static Rect Through(this Rect rect, in Matrix3x2 m)
    {
        float halfWidth = rect.Width / 2, halfHeight = rect.Height / 2, x = rect.X + halfWidth, y = rect.Y + halfHeight;
        float reachX = MathF.Abs(halfWidth * m.M11) + MathF.Abs(halfHeight * m.M21);
        float reachY = MathF.Abs(halfWidth * m.M12) + MathF.Abs(halfHeight * m.M22);
        return new Rect(x * m.M11 + y * m.M21 + m.M31 - reachX, x * m.M12 + y * m.M22 + m.M32 - reachY, reachX * 2, reachY * 2);
    }

    /// <summary>What a transformation does in the plane, with depth left out.</summary>
    public static Matrix3x2 Flatten(in Matrix4x4 m) => new(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);

    /// <summary>Coordinates whose origin is a point and whose x axis is a direction.</summary>
    public static Matrix3x2 Frame(Vector2 origin, Vector2 axis) => new(axis.X, axis.Y, -axis.Y, axis.X, origin.X, origin.Y);

    public static Rect BoxAround(ReadOnlySpan<Vector2> points, float margin)
    {
        if (points.IsEmpty)
            return default;

        float left = points[0].X, right = left, bottom = points[0].Y, top = bottom;
        foreach (var point in points)
        {
            (left, right) = (MathF.Min(left, point.X), MathF.Max(right, point.X));
            (bottom, top) = (MathF.Min(bottom, point.Y), MathF.Max(top, point.Y));
        }
        return new Rect(left - margin, bottom - margin, right - left + 2 * margin, top - bottom + 2 * margin);
    }
}
