using System.Runtime.CompilerServices;

namespace Tavlox.Engine;

/// <summary>
/// Two outlines of four corners, ready for the nearest points of any edge of the first to any edge of the second as
/// <see cref="Segments.NearestPoints"/> finds them, to the bit. A pair of edges that do not cross asks for each corner's
/// nearest point on the other edge, and each corner ends two edges: those points, and the sides of the edges, are
/// worked out once and kept for the other pairs that ask for them.
/// </summary>
/// <remarks>One is kept for the game's thread and loaded afresh for each pair of shapes.</remarks>
sealed class QuadrilateralPair
{
    public const int Corners = 4;

    readonly Vector2[] first = new Vector2[Corners], second = new Vector2[Corners];
    readonly Vector2[] sidesOfFirst = new Vector2[Corners], sidesOfSecond = new Vector2[Corners];
    readonly float[] squaredSidesOfFirst = new float[Corners], squaredSidesOfSecond = new float[Corners];

    // The nearest point to each corner on each edge of the other outline, and its squared distance, by corner then edge.
    readonly Vector2[] onSecond = new Vector2[Corners * Corners], onFirst = new Vector2[Corners * Corners];
    readonly float[] squaredToSecond = new float[Corners * Corners], squaredToFirst = new float[Corners * Corners];
    int knownOnSecond, knownOnFirst;

    public void Load(ReadOnlySpan<Vector2> a, ReadOnlySpan<Vector2> b)
    {
        for (var i = 0; i < Corners; i++)
        {
            (first[i], second[i]) = (a[i], b[i]);
            (sidesOfFirst[i], sidesOfSecond[i]) = (a[Next(i)] - a[i], b[Next(i)] - b[i]);
            (squaredSidesOfFirst[i], squaredSidesOfSecond[i]) = (sidesOfFirst[i].LengthSquared, sidesOfSecond[i].LengthSquared);
        }
        (knownOnSecond, knownOnFirst) = (0, 0);
    }

    /// <summary>What <see cref="Segments.NearestPoints"/> answers for an edge of the first and one of the second.</summary>
    public (Vector2 OnFirst, Vector2 OnSecond) NearestPoints(int edgeOfFirst, int edgeOfSecond)
    {
        var (a, c) = (first[edgeOfFirst], second[edgeOfSecond]);
        if (Segments.MeetAlong(a, sidesOfFirst[edgeOfFirst], c, sidesOfSecond[edgeOfSecond], out var alongFirst))
        {
            var crossing = a + sidesOfFirst[edgeOfFirst] * alongFirst;
            return (crossing, crossing);
        }

        var (nextOfFirst, nextOfSecond) = (Next(edgeOfFirst), Next(edgeOfSecond));
        var start = OnSecond(edgeOfFirst, edgeOfSecond, out var fromStart);
        var stop = OnSecond(nextOfFirst, edgeOfSecond, out var fromStop);
        var from = OnFirst(edgeOfSecond, edgeOfFirst, out var fromFrom);
        var to = OnFirst(nextOfSecond, edgeOfFirst, out var fromTo);

        // Chosen as Segments.Nearer chooses: the first of two equally near.
        var (p, q, squared) = fromStart <= fromStop
            ? (a, start, fromStart) : (first[nextOfFirst], stop, fromStop);
        var (r, s, squaredOther) = fromFrom <= fromTo
            ? (from, c, fromFrom) : (to, second[nextOfSecond], fromTo);
        return squared <= squaredOther ? (p, q) : (r, s);
    }

    // The nearest point on an edge of the second to a corner of the first.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    Vector2 OnSecond(int corner, int edge, out float squared)
    {
        var slot = corner * Corners + edge;
        if ((knownOnSecond & 1 << slot) == 0)
        {
            var point = first[corner];
            var near = Segments.NearestTo(point, second[edge], second[Next(edge)], sidesOfSecond[edge],
                squaredSidesOfSecond[edge]);
            (onSecond[slot], squaredToSecond[slot]) = (near, (point - near).LengthSquared);
            knownOnSecond |= 1 << slot;
        }
        squared = squaredToSecond[slot];
        return onSecond[slot];
    }

    // The nearest point on an edge of the first to a corner of the second.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    Vector2 OnFirst(int corner, int edge, out float squared)
    {
        var slot = corner * Corners + edge;
        if ((knownOnFirst & 1 << slot) == 0)
        {
            var point = second[corner];
            var near = Segments.NearestTo(point, first[edge], first[Next(edge)], sidesOfFirst[edge], squaredSidesOfFirst[edge]);
            (onFirst[slot], squaredToFirst[slot]) = (near, (near - point).LengthSquared);
            knownOnFirst |= 1 << slot;
        }
        squared = squaredToFirst[slot];
        return onFirst[slot];
    }

    static int Next(int corner) => corner + 1 == Corners ? 0 : corner + 1;
}
