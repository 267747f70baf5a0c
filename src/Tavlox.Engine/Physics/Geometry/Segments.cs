using System.Runtime.CompilerServices;

namespace Tavlox.Engine;

/// <summary>Nearest points on line segments, which may have no length.</summary>
static class Segments
{
    public static (Vector2 OnFirst, Vector2 OnSecond) NearestPoints(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        if (Meet(a, b, c, d, out var alongFirst))
        {
            var crossing = a + (b - a) * alongFirst;
            return (crossing, crossing);
        }

        return Nearer(
            Nearer((a, NearestTo(a, c, d)), (b, NearestTo(b, c, d))),
            Nearer((NearestTo(c, a, b), c), (NearestTo(d, a, b), d)));
    }

    /// <summary>Whether the segments meet, with how far along the first they do.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool Meet(Vector2 a, Vector2 b, Vector2 c, Vector2 d, out float alongFirst) =>
        MeetAlong(a, b - a, c, d - c, out alongFirst);

    /// <summary><see cref="Meet"/> of segments given by their start and the way to their end.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool MeetAlong(Vector2 a, Vector2 first, Vector2 c, Vector2 second, out float alongFirst)
    {
        var slant = Vector2.Cross(first, second);
        alongFirst = Vector2.Cross(c - a, second) / slant;
        return alongFirst is >= 0 and <= 1 && Vector2.Cross(c - a, first) / slant is >= 0 and <= 1;
    }

    static Vector2 NearestTo(Vector2 point, Vector2 from, Vector2 to)
    {
        var side = to - from;
        return NearestTo(point, from, to, side, side.LengthSquared);
    }

    /// <summary>The point of a segment nearest to a point, given the segment's side and its squared length.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector2 NearestTo(Vector2 point, Vector2 from, Vector2 to, Vector2 side, float squaredLength)
    {
        var along = Vector2.Dot(point - from, side);
        return along <= 0 ? from : along >= squaredLength ? to : from + side * (along / squaredLength);
    }

    static (Vector2, Vector2) Nearer((Vector2 P, Vector2 Q) first, (Vector2 P, Vector2 Q) second) =>
        (first.P - first.Q).LengthSquared <= (second.P - second.Q).LengthSquared ? first : second;
}
