namespace Tavlox.Engine;

// Two upright boxes stacked on one another are measured thousands of times a step. These give the general measure's
// answer, to the bit, with less of its work.
static partial class ShapeDistance
{
    static Separation BetweenUprightBoxes(Shape a, Shape b, float reach)
    {
        if (!MeetingOfUprightBoxes(a, b, reach, out var onA, out var onB))
            return Measure(a, b, reach, upright: true);

        var (depth, wayOut) = LeastPushOfUprightBoxes(a, b);
        return new Separation(-depth, onA, onB, wayOut);
    }

    /// <summary>
    /// The nearest points when two edges of the boxes meet: those of the first such pair in the order that
    /// <see cref="NearestPoints"/> reads the pairs, which is the pair that it settles on. False when no edges meet.
    /// </summary>
    /// <remarks>
    /// A level edge and a standing one come out at no distance exactly when they cross. Two level edges, or two standing
    /// ones, can only do so on one line, and are measured in full then. Any other pair is some way apart, which the
    /// usual places of both boxes keep from rounding to nothing.
    /// </remarks>
    static bool MeetingOfUprightBoxes(Shape a, Shape b, float reach, out Vector2 onA, out Vector2 onB)
    {
        var area = a.Extent.Grown(reach + b.Radius);
        for (var edgeOfB = 0; edgeOfB < 4; edgeOfB++)
        {
            var (from, to) = b.Edge(edgeOfB);
            if (!area.Overlaps(Extent.Around(from, to)))
                continue;

            var isLevel = from.Y == to.Y;
            for (var edgeOfA = 0; edgeOfA < 4; edgeOfA++)
            {
                var (start, stop) = a.Edge(edgeOfA);
                var mayMeet = start.Y == stop.Y == isLevel
                    ? isLevel ? start.Y == from.Y : start.X == from.X
                    : Segments.Meet(start, stop, from, to, out _);
                if (!mayMeet)
                    continue;

                (onA, onB) = Segments.NearestPoints(start, stop, from, to);
                if ((onA - onB).LengthSquared == 0)
                    return true;
            }
        }

        (onA, onB) = (default, default);
        return false;
    }

    // Every side of either box runs along one of the first box's first two sides, so that the general search, which
    // passes over an axis that it has tried, tries those two alone.
    static (float Depth, Vector2 WayOut) LeastPushOfUprightBoxes(Shape a, Shape b)
    {
        var least = (Depth: float.PositiveInfinity, WayOut: Vector2.Up);
        foreach (var (axis, low, high) in a.SideSpreads[..2])
            Consider(ref least, axis, (low, high), Project(b.Points, axis));
        return least;
    }
}
