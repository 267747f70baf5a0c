namespace Tavlox.Engine;

/// <summary>The gap between two shapes: negative when they overlap. The normal points from the second to the first.</summary>
public readonly record struct Separation(float Distance, Vector2 PointA, Vector2 PointB, Vector2 Normal)
{
    /// <summary>The answer when a collider is missing, disabled or has no shape.</summary>
    public static Separation Invalid => new(float.PositiveInfinity, default, default, default);

    public bool IsValid => float.IsFinite(Distance);
    public bool IsOverlapping => Distance < 0;

    internal Separation Reversed => new(Distance, PointB, PointA, -Normal);
}
