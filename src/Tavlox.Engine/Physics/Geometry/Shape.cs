using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Tavlox.Engine;

/// <summary>A collider's geometry in the world: a filled outline, an open chain, or one point with a radius.</summary>
sealed class Shape
{
    // Neighbouring points nearer than this are one point.
    const float WeldDistance = 0.001f;
    const int MostEdgesWithoutTree = 8;

    // Lets a ray through the very corner between two edges hit at least one of them.
    const float CornerSlack = 1e-5f;

    static readonly List<int> nearEdges = [];
    static readonly List<EdgeRun> nearRuns = [];

    Vector2[] points = new Vector2[4];
    int count;
    EdgeTree? tree;

    // What a shape without a tree answers to any area, kept here so that the answer is read rather than listed.
    EdgeRun everyEdge;

    Spread[] sideSpreads = [];
    bool knowsSideSpreads;

    public ReadOnlySpan<Vector2> Points => points.AsSpan(0, count);
    public float Radius { get; private set; }
    public bool IsFilled { get; private set; }
    public bool IsConvex { get; private set; }
    public Extent Extent { get; private set; }

    /// <summary>The normal of each side of the outline, and how far the outline reaches along it.</summary>
    internal ReadOnlySpan<Spread> SideSpreads => knowsSideSpreads ? sideSpreads.AsSpan(0, count) : FindSideSpreads();

    /// <summary>
    /// A bit for each of the first 32 sides whose normal, either way round, is that of an earlier side: a least push
    /// passes over it. Read once <see cref="SideSpreads"/> has been.
    /// </summary>
    internal int RepeatedSides { get; private set; }

    /// <summary>A rectangle whose sides run along the world's axes, as an unturned box's are, at a usual place.</summary>
    public bool IsUprightBox { get; private set; }

    public bool IsEmpty => count == 0;
    public bool IsCircle => count == 1;

    /// <summary>A circle has one edge, of no length.</summary>
    public int EdgeCount => IsFilled || count < 2 ? count : count - 1;

    public (Vector2 From, Vector2 To) Edge(int index) => (points[index], EndOf(index));

    public void SetCircle(Vector2 centre, float radius)
    {
        points[0] = centre;
        count = radius > 0 && float.IsFinite(centre.X + centre.Y + radius) ? 1 : 0;
        (Radius, IsFilled, IsConvex, IsUprightBox) = (radius, false, true, false);
        Extent = new Extent(centre, centre).Grown(radius);
        everyEdge = new EdgeRun(0, EdgeCount);
        knowsSideSpreads = false;
    }

    public void SetOutline(ReadOnlySpan<Vector2> outline, bool closed)
    {
        KeepDistinct(outline, closed);
        (Radius, IsFilled) = (0, closed && count > 2);
        IsConvex = IsFilled && count <= MostEdgesWithoutTree && TurnsOneWay();
        IsUprightBox = IsFilled && count == 4 && HasUprightSides() && HasUsualPlaces();

        var extent = Extent.Empty;
        foreach (var point in Points)
            extent = extent.Including(point);
        Extent = extent;

        if (EdgeCount > MostEdgesWithoutTree)
            (tree ??= new EdgeTree()).Build(this);
        everyEdge = new EdgeRun(0, EdgeCount);
        knowsSideSpreads = false;
    }

    /// <summary>The edges that may pass through an area. The list is valid until the next call on any shape.</summary>
    public List<int> EdgesNear(in Extent area)
    {
        nearEdges.Clear();
        foreach (var (first, end) in EdgeRunsNear(area))
        {
            for (var edge = first; edge < end; edge++)
                nearEdges.Add(edge);
        }
        return nearEdges;
    }

    /// <summary>The same edges as <see cref="EdgesNear"/>, in the same order, as runs of consecutive edges.</summary>
    public ReadOnlySpan<EdgeRun> EdgeRunsNear(in Extent area)
    {
        if (EdgeCount <= MostEdgesWithoutTree)
            return EdgeCount > 0 ? new ReadOnlySpan<EdgeRun>(in everyEdge) : default;

        nearRuns.Clear();
        tree!.Collect(area, nearRuns);
        return CollectionsMarshal.AsSpan(nearRuns);
    }

    /// <summary>Readies the shape for many rays and point tests inside an area; any other query is answered as before.</summary>
    public void Focus(in Extent area)
    {
        if (EdgeCount > MostEdgesWithoutTree)
            tree!.Focus(area, Extent.Max.Y);
    }

    public bool Contains(Vector2 point) =>
        IsCircle ? (point - points[0]).LengthSquared <= Radius * Radius : Encloses(point);

    /// <summary>Whether a point lies inside the filled outline.</summary>
    public bool Encloses(Vector2 point)
    {
        if (!IsFilled || !Extent.Overlaps(new Extent(point, point)))
            return false;

        // Crossings are counted upwards because ground is wide and low: few edges share a column.
        return CrossesOddly(point, new Extent(point, new Vector2(point.X, Extent.Max.Y)), below: false);
    }

    /// <summary>Whether an odd number of edges cross the point's column above it, or else at or below it.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal bool CrossesOddly(Vector2 point, in Extent column, bool below)
    {
        var odd = false;
        foreach (var (first, end) in EdgeRunsNear(column))
        {
            var b = points[first];
            for (var edge = first; edge < end; edge++)
            {
                var a = b;
                b = EndOf(edge);
                if (a.X > point.X != b.X > point.X && (point.Y < a.Y + (b.Y - a.Y) * (point.X - a.X) / (b.X - a.X)) != below)
                    odd = !odd;
            }
        }
        return odd;
    }

    public bool Raycast(Vector2 origin, Vector2 direction, float length, out float distance, out Vector2 normal) =>
        (IsCircle
            ? RaycastCircle(origin, direction, length, out distance, out normal)
            : RaycastEdges(origin, direction, length, out distance, out normal))
        && !Contains(origin);

    bool RaycastCircle(Vector2 origin, Vector2 direction, float length, out float distance, out Vector2 normal)
    {
        var toCentre = points[0] - origin;
        var miss = Vector2.Cross(direction, toCentre);
        distance = Vector2.Dot(direction, toCentre) - MathF.Sqrt(Radius * Radius - miss * miss);
        normal = (direction * distance - toCentre) / Radius;
        return distance >= 0 && distance <= length;
    }

    bool RaycastEdges(Vector2 origin, Vector2 direction, float length, out float distance, out Vector2 normal)
    {
        (distance, normal) = (length, default);
        var found = false;
        foreach (var (first, end) in EdgeRunsNear(Extent.Around(origin, origin + direction * length)))
        {
            var to = points[first];
            for (var edge = first; edge < end; edge++)
            {
                var from = to;
                to = EndOf(edge);
                var side = to - from;
                var slant = Vector2.Cross(direction, side);

                // Most edges near a ray pass beside it, which the first quotient shows.
                var alongEdge = Vector2.Cross(from - origin, direction) / slant;
                if (!(alongEdge is >= -CornerSlack and <= 1 + CornerSlack))
                    continue;

                var alongRay = Vector2.Cross(from - origin, side) / slant;
                if (!(alongRay >= 0 && alongRay <= distance))
                    continue;

                (distance, found) = (alongRay, true);
                normal = slant > 0 ? new Vector2(-side.Y, side.X) : new Vector2(side.Y, -side.X);
            }
        }
        normal = normal.Normalized;
        return found;
    }

    Vector2 EndOf(int edge) => points[edge + 1 == count ? 0 : edge + 1];

    void KeepDistinct(ReadOnlySpan<Vector2> outline, bool closed)
    {
        if (points.Length < outline.Length)
            points = new Vector2[outline.Length * 3 / 2];

        count = 0;
        foreach (var point in outline)
        {
            if (float.IsFinite(point.X + point.Y) && (count == 0 || !AreWelded(point, points[count - 1])))
                points[count++] = point;
        }
        while (closed && count > 1 && AreWelded(points[0], points[count - 1]))
            count--;
        if (count < 2)
            count = 0;
    }

    bool TurnsOneWay()
    {
        bool left = false, right = false;
        for (var i = 0; i < count; i++)
        {
            var (a, b) = Edge(i);
            var turn = Vector2.Cross(b - a, points[(i + 2) % count] - b);
            left |= turn > 0;
            right |= turn < 0;
        }
        return left != right;
    }

    ReadOnlySpan<Spread> FindSideSpreads()
    {
        if (sideSpreads.Length < count)
            sideSpreads = new Spread[points.Length];
        for (var i = 0; i < count; i++)
            sideSpreads[i] = ShapeDistance.SpreadAlong(ShapeDistance.SideOf(Points, i), Points);
        RepeatedSides = 0;
        for (var i = 1; i < Math.Min(count, 32); i++)
        {
            if (ShapeDistance.IsAmong(sideSpreads[i].Axis, sideSpreads.AsSpan(0, i)))
                RepeatedSides |= 1 << i;
        }
        knowsSideSpreads = true;
        return sideSpreads.AsSpan(0, count);
    }

    bool HasUprightSides()
    {
        var (a, b, c, d) = (points[0], points[1], points[2], points[3]);
        return a.Y == b.Y && b.X == c.X && c.Y == d.Y && d.X == a.X || a.X == b.X && b.Y == c.Y && c.X == d.X && d.Y == a.Y;
    }

    // Far enough from zero, or at it, that two different coordinates never differ by so little that the square of the
    // difference is lost, and far enough from the largest numbers that it is never too large.
    bool HasUsualPlaces()
    {
        foreach (var (x, y) in Points)
        {
            if (!IsUsual(x) || !IsUsual(y))
                return false;
        }
        return true;
    }

    static bool IsUsual(float coordinate) => coordinate == 0 || MathF.Abs(coordinate) is >= 1e-15f and <= 1e15f;

    static bool AreWelded(Vector2 a, Vector2 b) => (a - b).LengthSquared < WeldDistance * WeldDistance;
}
