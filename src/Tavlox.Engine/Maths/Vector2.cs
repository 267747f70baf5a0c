/*
 * Does the geometry of the plane on two floats: lengths, turns, angles, blends and arithmetic.
 * Angles are in degrees, and positive ones turn anticlockwise throughout. Conversions to and from
 * Vector3 are implicit, so either type can be passed where the other is expected, and MoveTowards
 * relies on that. The fields can be written, but the methods return new values and leave their
 * operands alone.
 */
namespace Tavlox.Engine;

/// <summary>A point or direction in the plane. <c>==</c> allows for rounding; <see cref="Equals(Vector2)"/> is exact.</summary>
public struct Vector2(float x, float y) : IEquatable<Vector2>
{
    public float X = x;
    public float Y = y;

    public static Vector2 Zero => default;
    public static Vector2 One => new(1, 1);
    public static Vector2 Up => new(0, 1);
    public static Vector2 Down => new(0, -1);
    public static Vector2 Left => new(-1, 0);
    public static Vector2 Right => new(1, 0);

    public readonly float LengthSquared => X * X + Y * Y;
    public readonly float Length => MathF.Sqrt(LengthSquared);

    /// <summary>Zero for a vector too short to have a direction.</summary>
    public readonly Vector2 Normalized => Length is var length and > 1e-5f ? this / length : Zero;

    /// <summary>A quarter turn anticlockwise.</summary>
    public readonly Vector2 Perpendicular => new(-Y, X);

    /// <summary>Degrees anticlockwise from the X axis, in (-180, 180].</summary>
    public readonly float Heading => MathF.Atan2(Y, X) * Maths.RadiansToDegrees;

    /// <summary>Exact for quarter turns.</summary>
    public static Vector2 FromAngle(float degrees)
    {
        // Counts in half turns, not radians: 90 degrees becomes 0.5 and gives exactly (0, 1),
        // where a rounded pi would leave a tiny X.
        var (sin, cos) = float.SinCosPi(degrees / 180);
        return new(cos, sin);
    }

    public readonly Vector2 Rotated(float degrees)
    {
        var turn = FromAngle(degrees);
        // Multiplies the two as complex numbers, which adds their angles and keeps the length: (1,
        // 0) turned by 90 becomes (0, 1).
        return new(X * turn.X - Y * turn.Y, X * turn.Y + Y * turn.X);
    }

    /// <summary>
    /// Comparing squares spares the root when nothing needs cutting. For (3, 4) and a limit of 2,
    /// 25 &gt; 4, so the result is (0.6, 0.8) * 2 = (1.2, 1.6).
    /// </summary>
    public readonly Vector2 ClampedTo(float maxLength) => LengthSquared > maxLength * maxLength ? Normalized * maxLength : this;

    public static float Dot(Vector2 a, Vector2 b) => a.X * b.X + a.Y * b.Y;
    /// <summary>
    /// Positive when b lies anticlockwise of a, negative when clockwise, 0 when they are parallel;
    /// SignedAngle gets its sign from this.
    /// </summary>
    public static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
    public static float Distance(Vector2 a, Vector2 b) => (a - b).Length;
    public static float Angle(Vector2 from, Vector2 to) => MathF.Abs(SignedAngle(from, to));

    /// <summary>
    /// The inputs need not have length 1, since Cross and Dot scale alike. The zero test uses the
    /// tolerant ==, so a vector shorter than about 1e-5 also gives 0.
    /// </summary>
    public static float SignedAngle(Vector2 from, Vector2 to) =>
        from == Zero || to == Zero ? 0 : MathF.Atan2(Cross(from, to), Dot(from, to)) * Maths.RadiansToDegrees;

    public static Vector2 Min(Vector2 a, Vector2 b) => new(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y));
    public static Vector2 Max(Vector2 a, Vector2 b) => new(MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
    public static Vector2 Lerp(Vector2 from, Vector2 to, float factor) => LerpUnclamped(from, to, Maths.Clamp01(factor));
    public static Vector2 LerpUnclamped(Vector2 from, Vector2 to, float factor) => from + (to - from) * factor;
    /// <summary>
    /// Both points widen to Vector3 with a Z of 0, and the result narrows back.
    /// </summary>
    public static Vector2 MoveTowards(Vector2 current, Vector2 target, float maxStep) =>
        Vector3.MoveTowards(current, target, maxStep);
    /// <summary>
    /// The normal must have length 1, as its length enters the result squared. (1, -1) against (0,
    /// 1) has a dot of -1 and becomes (1, 1).
    /// </summary>
    public static Vector2 Reflect(Vector2 direction, Vector2 normal) => direction - 2 * Dot(direction, normal) * normal;

    public static Vector2 operator +(Vector2 a, Vector2 b) => new(a.X + b.X, a.Y + b.Y);
    public static Vector2 operator -(Vector2 a, Vector2 b) => new(a.X - b.X, a.Y - b.Y);
    public static Vector2 operator -(Vector2 a) => new(-a.X, -a.Y);
    public static Vector2 operator *(Vector2 a, Vector2 b) => new(a.X * b.X, a.Y * b.Y);
    public static Vector2 operator *(Vector2 a, float k) => new(a.X * k, a.Y * k);
    public static Vector2 operator *(float k, Vector2 a) => a * k;
    public static Vector2 operator /(Vector2 a, Vector2 b) => new(a.X / b.X, a.Y / b.Y);
    public static Vector2 operator /(Vector2 a, float k) => new(a.X / k, a.Y / k);
    /// <summary>
    /// Holds for points less than 1e-5 apart. This does not chain: a == b and b == c can hold while
    /// a == c fails.
    /// </summary>
    public static bool operator ==(Vector2 a, Vector2 b) => (a - b).LengthSquared < 1e-10f;
    public static bool operator !=(Vector2 a, Vector2 b) => !(a == b);

    public static implicit operator Vector2(Vector3 v) => new(v.X, v.Y);
    public static implicit operator Vector3(Vector2 v) => new(v.X, v.Y, 0);
    public static implicit operator Vector2((float X, float Y) pair) => new(pair.X, pair.Y);

    public readonly void Deconstruct(out float x, out float y) => (x, y) = (X, Y);
    /// <summary>
    /// Agrees with GetHashCode, as hashed collections need; vectors that are merely == may hash
    /// differently.
    /// </summary>
    public readonly bool Equals(Vector2 other) => X.Equals(other.X) && Y.Equals(other.Y);
    public override readonly bool Equals(object? obj) => obj is Vector2 other && Equals(other);
    public override readonly int GetHashCode() => HashCode.Combine(X, Y);
    public override readonly string ToString() => $"({X:0.###}, {Y:0.###})";
}
