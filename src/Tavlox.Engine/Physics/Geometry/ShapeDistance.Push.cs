using System.Runtime.CompilerServices;

namespace Tavlox.Engine;

static partial class ShapeDistance
{
    // The shortest move that frees the hull of a from the hull of b; negative when they are already apart.
    // An axis met before, either way round, gives the same moves again and can never give a shorter one, so it is
    // passed over: two boxes square to each other need two axes of their eight.
    static (float Depth, Vector2 WayOut) LeastPush(ReadOnlySpan<Vector2> a, ReadOnlySpan<Vector2> b)
    {
        Span<Vector2> tried = stackalloc Vector2[a.Length + b.Length];
        var count = 0;
        var least = (Depth: float.PositiveInfinity, WayOut: Vector2.Up);
        for (var i = 0; i < a.Length + b.Length; i++)
        {
            var axis = AxisAcross(i < a.Length ? SideOf(a, i) : SideOf(b, i - a.Length));
            if (IsAmong(axis, tried[..count]))
                continue;

            tried[count++] = axis;
            Consider(ref least, axis, Project(a, axis), Project(b, axis));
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

    static bool IsAmong(Vector2 axis, ReadOnlySpan<Spread> spreads)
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
    static bool IsAlong(Vector2 axis, Vector2 other) =>
        axis.X == other.X && axis.Y == other.Y || axis.X == -other.X && axis.Y == -other.Y;

    static Spread SpreadAlong(Vector2 side, ReadOnlySpan<Vector2> points)
    {
        var axis = AxisAcross(side);
        var (low, high) = Project(points, axis);
        return new Spread(axis, low, high);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static Vector2 AxisAcross(Vector2 side) => new Vector2(-side.Y, side.X) / side.Length;

    static Vector2 SideOf(ReadOnlySpan<Vector2> points, int index) =>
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

    // The same as projecting the two as a list.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static (float Low, float High) Project(Vector2 from, Vector2 to, Vector2 axis)
    {
        var (first, second) = (Vector2.Dot(from, axis), Vector2.Dot(to, axis));
        return (float.MinNative(float.MinNative(float.PositiveInfinity, first), second),
            float.MaxNative(float.MaxNative(float.NegativeInfinity, first), second));
    }

    // How far points reach along the normal of one side.
    readonly record struct Spread(Vector2 Axis, float Low, float High);
}
