using System.Runtime.CompilerServices;

namespace Tavlox.Engine;

/// <summary>An axis-aligned box given by its lowest and highest corner.</summary>
readonly record struct Extent(Vector2 Min, Vector2 Max)
{
    /// <summary>Overlaps nothing, and adds nothing to a union.</summary>
    public static Extent Empty => new(new(float.MaxValue, float.MaxValue), new(float.MinValue, float.MinValue));

    public static Extent Around(Vector2 a, Vector2 b) => new Extent(a, a).Including(b);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool Overlaps(in Extent other) =>
        Min.X <= other.Max.X && other.Min.X <= Max.X && Min.Y <= other.Max.Y && other.Min.Y <= Max.Y;

    /// <summary>Whether the other box lies wholly inside this one.</summary>
    public bool Covers(in Extent other) =>
        Min.X <= other.Min.X && Min.Y <= other.Min.Y && other.Max.X <= Max.X && other.Max.Y <= Max.Y;

    public Extent Including(Vector2 point) => Union(new Extent(point, point));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public Extent Union(in Extent other) => new(
        new(float.MinNative(Min.X, other.Min.X), float.MinNative(Min.Y, other.Min.Y)),
        new(float.MaxNative(Max.X, other.Max.X), float.MaxNative(Max.Y, other.Max.Y)));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public Extent Grown(float margin) => new(new(Min.X - margin, Min.Y - margin), new(Max.X + margin, Max.Y + margin));
}
