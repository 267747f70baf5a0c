using System.Runtime.CompilerServices;

namespace Tavlox.Engine;

/// <summary>Measures the gap between two shapes, or how deep they overlap.</summary>
static partial class ShapeDistance
{
    const float Touching = 1e-5f;

    // Far more than a float's rounding of a point worked out on an edge, as a share of the coordinates' size.
    const float RoundingSlack = 1e-4f;

    // Enough for any box or small polygon; a larger first shape works its sides out afresh for every edge.
    const int MostSidesKept = 16;

    static readonly QuadrilateralPair quadrilaterals = new();

    [InlineArray(MostSidesKept)]
    struct Spreads
    {
        Spread first;
    }

    /// <param name="reach">A gap wider than this may be answered with <see cref="Separation.Invalid"/>.</param>
    public static Separation Between(Shape a, Shape b, float reach)
    {
        if (a.Points.Length > b.Points.Length)
            return Between(b, a, reach).Reversed;

        return a.IsUprightBox && b.IsUprightBox ? BetweenUprightBoxes(a, b, reach) : Measure(a, b, reach);
    }

    /// <summary>The measure that any two shapes take, the first of them with no more points than the second.</summary>
    /// <param name="upright">Both are upright boxes, whose least push is found sooner.</param>
    internal static Separation Measure(Shape a, Shape b, float reach, bool upright = false)
    {
        var (onA, onB, gap) = AreQuadrilaterals(a, b) ? NearestPointsOfQuadrilaterals(a, b, reach) : NearestPoints(a, b, reach);
        if (gap > Touching && !IsNested(a, b))
        {
            if (float.IsInfinity(gap))
                return Separation.Invalid;

            var normal = (onA - onB) / gap;
            return new Separation(gap - a.Radius - b.Radius, onA - normal * a.Radius, onB + normal * b.Radius, normal);
        }

        var (depth, wayOut) = a.IsCircle ? Buried(a, b, onA, onB, gap)
            : upright ? LeastPushOfUprightBoxes(a, b) : Penetration(a, b, onA, onB, gap);
        return new Separation(-depth, onA, onB, wayOut);
    }

    static bool IsNested(Shape a, Shape b) => Encloses(b, a.Points[0]) || a.Encloses(b.Points[0]);

    internal static (Vector2 OnA, Vector2 OnB, float Gap) NearestPoints(Shape a, Shape b, float reach)
    {
        var (onA, onB, least) = (a.Points[0], a.Points[0], float.PositiveInfinity);
        var area = a.Extent.Grown(reach + b.Radius);
        foreach (var (first, end) in b.EdgeRunsNear(area))
        {
            // Once two edges cross, nothing comes nearer.
            for (var edgeOfB = first; edgeOfB < end && least != 0; edgeOfB++)
            {
                var (from, to) = b.Edge(edgeOfB);
                if (!area.Overlaps(Extent.Around(from, to)))
                    continue;

                for (var edgeOfA = 0; edgeOfA < a.EdgeCount && least != 0; edgeOfA++)
                {
                    var (start, stop) = a.Edge(edgeOfA);
                    var (p, q) = Segments.NearestPoints(start, stop, from, to);
                    var squared = (p - q).LengthSquared;
                    if (squared < least)
                        (onA, onB, least) = (p, q, squared);
                }
            }
        }
        return (onA, onB, MathF.Sqrt(least));
    }

    static bool AreQuadrilaterals(Shape a, Shape b) =>
        a.IsFilled && b.IsFilled && a.Points.Length == QuadrilateralPair.Corners && b.Points.Length == QuadrilateralPair.Corners;

    // The same search as NearestPoints makes, with what two pairs of edges share worked out once.
    internal static (Vector2 OnA, Vector2 OnB, float Gap) NearestPointsOfQuadrilaterals(Shape a, Shape b, float reach)
    {
        quadrilaterals.Load(a.Points, b.Points);
        var area = a.Extent.Grown(reach + b.Radius);
        if (FirstMeetingOfQuadrilaterals(a, b, area, out var meetsOnA, out var meetsOnB))
            return (meetsOnA, meetsOnB, 0);

        var (onA, onB, least) = (a.Points[0], a.Points[0], float.PositiveInfinity);
        for (var edgeOfB = 0; edgeOfB < QuadrilateralPair.Corners && least != 0; edgeOfB++)
        {
            var (from, to) = b.Edge(edgeOfB);
            if (!area.Overlaps(Extent.Around(from, to)))
                continue;

            for (var edgeOfA = 0; edgeOfA < QuadrilateralPair.Corners && least != 0; edgeOfA++)
            {
                var (p, q) = quadrilaterals.NearestPoints(edgeOfA, edgeOfB);
                var squared = (p - q).LengthSquared;
                if (squared < least)
                    (onA, onB, least) = (p, q, squared);
            }
        }
        return (onA, onB, MathF.Sqrt(least));
    }

    // Shapes that overlap are measured far more often than shapes apart, and the search settles on the first pair of
    // edges, in its order, that comes out at no distance. A pair whose boxes lie well apart never does, and is passed
    // over without working out its nearest points.
    static bool FirstMeetingOfQuadrilaterals(Shape a, Shape b, in Extent area, out Vector2 onA, out Vector2 onB)
    {
        var apart = RoundingSlack * (1 + LargestCoordinate(a.Extent, b.Extent));
        for (var edgeOfB = 0; edgeOfB < QuadrilateralPair.Corners; edgeOfB++)
        {
            var (from, to) = b.Edge(edgeOfB);
            var boxOfB = Extent.Around(from, to);
            if (!area.Overlaps(boxOfB))
                continue;

            boxOfB = boxOfB.Grown(apart);
            for (var edgeOfA = 0; edgeOfA < QuadrilateralPair.Corners; edgeOfA++)
            {
                var (start, stop) = a.Edge(edgeOfA);
                if (!boxOfB.Overlaps(Extent.Around(start, stop)))
                    continue;

                (onA, onB) = quadrilaterals.NearestPoints(edgeOfA, edgeOfB);
                if ((onA - onB).LengthSquared == 0)
                    return true;
            }
        }
        (onA, onB) = (default, default);
        return false;
    }

    static float LargestCoordinate(in Extent first, in Extent second) =>
        MathF.Max(MathF.Max(Largest(first.Min), Largest(first.Max)), MathF.Max(Largest(second.Min), Largest(second.Max)));

    static float Largest(Vector2 point) => MathF.Max(MathF.Abs(point.X), MathF.Abs(point.Y));

    static (float Depth, Vector2 WayOut) Penetration(Shape a, Shape b, Vector2 onA, Vector2 onB, float gap)
    {
        if (b.IsConvex)
            return AreQuadrilaterals(a, b) ? LeastPushOfQuadrilaterals(a, b) : LeastPush(a, b);
        if (gap > Touching && !a.Encloses(b.Points[0]))
            return Buried(a, b, onA, onB, gap);

        // Every edge is pushed against the same sides of a, so those are worked out once.
        var spreads = new Spreads();
        Span<Spread> sidesOfA = a.Points.Length <= MostSidesKept ? ((Span<Spread>)spreads)[..a.Points.Length] : default;
        var kept = 0;
        if (!sidesOfA.IsEmpty)
        {
            foreach (var spread in a.SideSpreads)
            {
                if (!IsAmong(spread.Axis, sidesOfA[..kept]))
                    sidesOfA[kept++] = spread;
            }
        }

        // A concave outline has no single separating axis: take the edge that cuts deepest.
        var deepest = (Depth: float.NegativeInfinity, WayOut: Vector2.Up);
        foreach (var edge in b.EdgesNear(a.Extent.Grown(Touching)))
        {
            var (from, to) = b.Edge(edge);
            var push = PushFromEdge(a.Points, sidesOfA[..kept], from, to, deepest.Depth);
            if (push.Depth > deepest.Depth)
                deepest = push;
        }
        return (Math.Max(deepest.Depth, 0), deepest.WayOut);
    }

    // The first shape (or the centre of its circle) lies wholly inside the second.
    static (float Depth, Vector2 WayOut) Buried(Shape a, Shape b, Vector2 onA, Vector2 onB, float gap)
    {
        var size = a.Extent.Max - a.Extent.Min;
        var thickness = a.IsCircle ? a.Radius + b.Radius : Math.Max(size.X, size.Y);
        return gap > Touching && float.IsFinite(gap) ? (gap + thickness, (onB - onA) / gap) : (thickness, Vector2.Up);
    }
}
