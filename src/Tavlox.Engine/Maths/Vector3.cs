/*
 * Extends the plane's arithmetic by a depth, Z, which is 0 unless given. Lerp and MoveTowards both
 * end in LerpUnclamped, the first with a clamped factor, the second with one worked out from the
 * distance. SmoothDamp hands each axis to the scalar version in Maths. The overloads that mix in a
 * Vector2 treat it as lying at depth 0.
 */
namespace Tavlox.Engine;

/// <summary>A point or direction with depth. Mixed with a <see cref="Vector2"/>, sums keep the depth.</summary>
public struct Vector3(float x, float y, float z = 0) : IEquatable<Vector3>
{
    public float X = x;
    public float Y = y;
    public float Z = z;

    public static Vector3 Zero => default;
    public static Vector3 One => new(1, 1, 1);
    public static Vector3 Up => new(0, 1);
    public static Vector3 Down => new(0, -1);
    public static Vector3 Left => new(-1, 0);
    public static Vector3 Right => new(1, 0);
    public static Vector3 Forward => new(0, 0, 1);

    public readonly Vector2 XY => new(X, Y);
    public readonly float LengthSquared => Dot(this, this);
    public readonly float Length => MathF.Sqrt(LengthSquared);

    /// <summary>Zero for a vector too short to have a direction.</summary>
    public readonly Vector3 Normalized => Length is var length and > 1e-5f ? this / length : Zero;

    public static float Dot(Vector3 a, Vector3 b) => a.X * b.X + a.Y * b.Y + a.Z * b.Z;
    public static float Distance(Vector3 a, Vector3 b) => (a - b).Length;
    public static Vector3 Min(Vector3 a, Vector3 b) => new(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Min(a.Z, b.Z));
    public static Vector3 Max(Vector3 a, Vector3 b) => new(MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y), MathF.Max(a.Z, b.Z));
    public static Vector3 Lerp(Vector3 from, Vector3 to, float factor) => LerpUnclamped(from, to, Maths.Clamp01(factor));
    /// <summary>
    /// A factor outside 0 to 1 runs on past the ends along the same line.
    /// </summary>
    public static Vector3 LerpUnclamped(Vector3 from, Vector3 to, float factor) => from + (to - from) * factor;

    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxStep)
    {
        var distance = Distance(current, target);
        // Lands on the target when it is within reach, so a step cannot overshoot. Otherwise the
        // step becomes a share of the way: 2 out of a distance of 10 is a factor of 0.2. The test
        // for 0 matters when maxStep is negative, where the first test fails and the division
        // would be by zero.
        return distance <= maxStep || distance == 0 ? target : LerpUnclamped(current, target, maxStep / distance);
    }

    /// <summary>
    /// Each axis is its own spring with its own part of the velocity, which the caller must keep
    /// and pass in again on the next frame. Without a delta, Maths.SmoothDamp takes Time.Delta.
    /// </summary>
    public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 velocity, float seconds, float? delta = null) =>
        new(
            Maths.SmoothDamp(current.X, target.X, ref velocity.X, seconds, delta),
            Maths.SmoothDamp(current.Y, target.Y, ref velocity.Y, seconds, delta),
            Maths.SmoothDamp(current.Z, target.Z, ref velocity.Z, seconds, delta));

    public static Vector3 operator +(Vector3 a, Vector3 b) => new(a.X + b.X, a.Y + b.Y, a.Z + b.Z);
    /// <summary>
    /// The conversions run implicitly both ways, so without an overload for the exact pair the
    /// compiler would find a mixed sum ambiguous between the two types.
    /// </summary>
    public static Vector3 operator +(Vector3 a, Vector2 b) => new(a.X + b.X, a.Y + b.Y, a.Z);
    public static Vector3 operator +(Vector2 a, Vector3 b) => b + a;
    public static Vector3 operator -(Vector3 a, Vector3 b) => new(a.X - b.X, a.Y - b.Y, a.Z - b.Z);
    public static Vector3 operator -(Vector3 a, Vector2 b) => new(a.X - b.X, a.Y - b.Y, a.Z);
    /// <summary>
    /// The flat side counts as depth 0, so the depth flips its sign: (1, 1) - (0, 0, 5) gives (1,
    /// 1, -5).
    /// </summary>
    public static Vector3 operator -(Vector2 a, Vector3 b) => new(a.X - b.X, a.Y - b.Y, -b.Z);
    public static Vector3 operator -(Vector3 a) => new(-a.X, -a.Y, -a.Z);
    public static Vector3 operator *(Vector3 a, Vector3 b) => new(a.X * b.X, a.Y * b.Y, a.Z * b.Z);
    public static Vector3 operator *(Vector3 a, float k) => new(a.X * k, a.Y * k, a.Z * k);
    public static Vector3 operator *(float k, Vector3 a) => a * k;
    public static Vector3 operator /(Vector3 a, float k) => new(a.X / k, a.Y / k, a.Z / k);
    /// <summary>
    /// Compares the squared distance with the square of 1e-5, so a difference in depth counts as
    /// much as one in X or Y.
    /// </summary>
    public static bool operator ==(Vector3 a, Vector3 b) => (a - b).LengthSquared < 1e-10f;
    public static bool operator !=(Vector3 a, Vector3 b) => !(a == b);

    /// <summary>
    /// Compares field by field without tolerance, to match GetHashCode; a NaN equals a NaN here,
    /// though never under ==.
    /// </summary>
    public readonly bool Equals(Vector3 other) => X.Equals(other.X) && Y.Equals(other.Y) && Z.Equals(other.Z);
    public override readonly bool Equals(object? obj) => obj is Vector3 other && Equals(other);
    public override readonly int GetHashCode() => HashCode.Combine(X, Y, Z);
    public override readonly string ToString() => $"({X:0.###}, {Y:0.###}, {Z:0.###})";
}
