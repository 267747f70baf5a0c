using Clipper2Lib;

namespace Tavlox.Engine;

/// <summary>The outline of all that a box covers as it slides along a path.</summary>
static class PathOutline
{
    const int Decimals = 3;

    public static List<Vector2> Grow(List<Vector2> path, bool closed, float top, float other)
    {
        if (path.Count == 0)
            return [];

        var covered = new PathsD();
        for (int i = 0; i < path.Count; i++)
        {
            var next = i + 1 < path.Count ? path[i + 1] : closed ? path[0] : path[i];
            covered.Add(Sweep(path[i], next, top, other));
        }
        if (closed)
            covered.AddRange(Clipper.Union([ToPath(path)], [], FillRule.NonZero, Decimals));

        var rings = Clipper.Union(covered, [], FillRule.NonZero, Decimals).OrderByDescending(Clipper.Area)
            .Select(ring => Clipper.TrimCollinear(ring, Decimals).Select(p => new Vector2((float)p.x, (float)p.y)).ToList())
            .Where(ring => ring.Count > 0).ToList();
        var outline = rings.FirstOrDefault() ?? [];
        foreach (var hole in rings.Skip(1))
            Bridge(outline, hole);
        return outline;
    }

    static PathD ToPath(IEnumerable<Vector2> points) => new(points.Select(point => new PointD(point.X, point.Y)));

    /// <summary>The convex hull of the box at both ends of a segment, anticlockwise.</summary>
    static PathD Sweep(Vector2 a, Vector2 b, float top, float other)
    {
        Vector2[] corners = [(other, -other), (other, top), (-other, top), (-other, -other)];
        Vector2[] sides = [Vector2.Down, Vector2.Right, Vector2.Up, Vector2.Left, Vector2.Down];
        Vector2 Leading(Vector2 side) => Vector2.Dot(b - a, side) > 0 ? b : a;
        return ToPath(corners.SelectMany((corner, i) => new[] { Leading(sides[i]) + corner, Leading(sides[i + 1]) + corner }));
    }

    // A path that loops leaves a hole; one ring describes it by a slit of no width.
    static void Bridge(List<Vector2> outline, List<Vector2> hole)
    {
        var (outer, inner) = Enumerable.Range(0, outline.Count)
            .SelectMany(i => Enumerable.Range(0, hole.Count).Select(j => (i, j)))
            .MinBy(pair => (outline[pair.i] - hole[pair.j]).LengthSquared);
        outline.InsertRange(outer + 1, [.. hole[inner..], .. hole[..(inner + 1)], outline[outer]]);
    }
}
