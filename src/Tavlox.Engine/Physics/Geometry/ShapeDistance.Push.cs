using System.Runtime.CompilerServices;

namespace Tavlox.Engine;

static partial class ShapeDistance
{
    // The shortest move that frees the hull of a from the hull of b; negative when they are already apart.
    // An axis met before, either way round, gives the same moves again and can never give a shorter one, so it is
    // passed over: two boxes square to each other need two axes of their eight. Each shape's own spread along its sides
    // is worked out once for all the shapes that it is measured against.
    internal static (float Depth, Vector2 WayOut) LeastPush(Shape a, Shape b)
    {
        var sidesOfA = a.SideSpreads;
        var sidesOfB = b.SideSpreads;
        var sides = sidesOfA.Length + sidesOfB.Length;

        // Kept in a local rather than allocated on the stack, which made the loop several times slower.
        var kept = new Axes();
        Span<Vector2> tried = sides <= MostAxesKept ? kept : new Vector2[sides];
        var count = 0;
        var least = (Depth: float.PositiveInfinity, WayOut: Vector2.Up);
        for (var i = 0; i < sides; i++)
        {
            var ofA = i < sidesOfA.Length;
            var (axis, low, high) = ofA ? sidesOfA[i] : sidesOfB[i - sidesOfA.Length];
            if (IsAmong(axis, tried[..count]))
                continue;

            tried[count++] = axis;
            if (ofA)
                Consider(ref least, axis, (low, high), Project(b.Points, axis));
            else
                Consider(ref least, axis, Project(a.Points, axis), (low, high));
        }
        return least;
    }

    /// <summary><see cref="LeastPush"/> of two outlines of four corners, the same moves tried in the same order.</summary>
    internal static (float Depth, Vector2 WayOut) LeastPushOfQuadrilaterals(Shape a, Shape b)
    {
        var sidesOfA = a.SideSpreads;
        var sidesOfB = b.SideSpreads;
        var (repeatsOfA, repeatsOfB) = (a.RepeatedSides, b.RepeatedSides);
        var pointsOfA = a.Points;
        var pointsOfB = b.Points;
        var least = (Depth: float.PositiveInfinity, WayOut: Vector2.Up);
        for (var i = 0; i < 4; i++)
        {
            var (axis, low, high) = sidesOfA[i];
            if ((repeatsOfA & 1 << i) == 0)
                Consider(ref least, axis, (low, high), Project(pointsOfB[0], pointsOfB[1], pointsOfB[2], pointsOfB[3], axis));
        }
        for (var i = 0; i < 4; i++)
        {
            var (axis, low, high) = sidesOfB[i];
            if ((repeatsOfB & 1 << i) == 0 && !IsAlong(axis, sidesOfA[0].Axis) && !IsAlong(axis, sidesOfA[1].Axis)
                && !IsAlong(axis, sidesOfA[2].Axis) && !IsAlong(axis, sidesOfA[3].Axis))
                Consider(ref least, axis, Project(pointsOfA[0], pointsOfA[1], pointsOfA[2], pointsOfA[3], axis), (low, high));
        }
        return least;
    }

    // What the least push would be against the two points of one edge, stopping once it is no longer than the floor.
    // The sides of a come without repeats.
    static (float Depth, Vector2 WayOut) PushFromEdge(ReadOnlySpan<Vector2> a, ReadOnlySpan<Spread> sidesOfA,
        Vector2 from, Vector2 to, float floor)
    {
        var least = (Depth: float.PositiveInfinity, WayOut: Vector2.Up);
        var sides = sidesOfA.IsEmpty ? a.Length : sidesOfA.Length;
        for (var i = 0; i < sides && least.Depth > floor; i++)
        {
            var (axis, lowA, highA) = sidesOfA.IsEmpty ? SpreadAlong(SideOf(a, i), a) : sidesOfA[i];
            Consider(ref least, axis, (lowA, highA), Project(from, to, axis));
        }

        // The edge's own two sides are one axis, either way round.
        var across = AxisAcross(to - from);
        if (least.Depth > floor && !IsAmong(across, sidesOfA))
            Consider(ref least, across, Project(a, across), Project(from, to, across));
        return least;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static void Consider(ref (float Depth, Vector2 WayOut) least, Vector2 axis, (float Low, float High) onA,
        (float Low, float High) onB)
    {
        if (onB.High - onA.Low < least.Depth)
            least = (onB.High - onA.Low, axis);
        if (onA.High - onB.Low < least.Depth)
            least = (onA.High - onB.Low, -axis);
    }

    static bool IsAmong(Vector2 axis, ReadOnlySpan<Vector2> axes)
    {
        foreach (var other in axes)
        {
            if (IsAlong(axis, other))
                return true;
        }
        return false;
    }

    internal static bool IsAmong(Vector2 axis, ReadOnlySpan<Spread> spreads)
    {
        foreach (var spread in spreads)
        {
            if (IsAlong(axis, spread.Axis))
                return true;
        }
        return false;
    }

    // Equal either way round, counting the two zeros as one: then every projection on one is equal, or opposite, to
    // that on the other.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static bool IsAlong(Vector2 axis, Vector2 other) =>
        axis.X == other.X && axis.Y == other.Y || axis.X == -other.X && axis.Y == -other.Y;

    internal static Spread SpreadAlong(Vector2 side, ReadOnlySpan<Vector2> points)
    {
        var axis = AxisAcross(side);
        var (low, high) = Project(points, axis);
        return new Spread(axis, low, high);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static Vector2 AxisAcross(Vector2 side) => new Vector2(-side.Y, side.X) / side.Length;

    internal static Vector2 SideOf(ReadOnlySpan<Vector2> points, int index) =>
        points[index + 1 == points.Length ? 0 : index + 1] - points[index];

    static (float Low, float High) Project(ReadOnlySpan<Vector2> points, Vector2 axis)
    {
        var (low, high) = (float.PositiveInfinity, float.NegativeInfinity);
        foreach (var point in points)
        {
            var along = Vector2.Dot(point, axis);
            (low, high) = (float.MinNative(low, along), float.MaxNative(high, along));
        }
        return (low, high);
    }

    // The same as projecting the four as a list.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static (float Low, float High) Project(Vector2 p, Vector2 q, Vector2 r, Vector2 s, Vector2 axis)
    {
        var (first, second) = (Vector2.Dot(p, axis), Vector2.Dot(q, axis));
        var (third, fourth) = (Vector2.Dot(r, axis), Vector2.Dot(s, axis));
        var (low, high) = (float.MinNative(float.PositiveInfinity, first), float.MaxNative(float.NegativeInfinity, first));
        (low, high) = (float.MinNative(low, second), float.MaxNative(high, second));
        (low, high) = (float.MinNative(low, third), float.MaxNative(high, third));
        return (float.MinNative(low, fourth), float.MaxNative(high, fourth));
    }

    // The same as projecting the two as a list.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static (float Low, float High) Project(Vector2 from, Vector2 to, Vector2 axis)
    {
        var (first, second) = (Vector2.Dot(from, axis), Vector2.Dot(to, axis));
        return (float.MinNative(float.MinNative(float.PositiveInfinity, first), second),
            float.MaxNative(float.MaxNative(float.NegativeInfinity, first), second));
    }

    // The sides of two shapes without a tree, which is all that a least push is asked of.
    const int MostAxesKept = 16;

    [InlineArray(MostAxesKept)]
    struct Axes
    {
        Vector2 first;
    }
}
