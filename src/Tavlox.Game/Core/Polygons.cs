using Clipper2Lib;

namespace Tavlox.Core;

/// <summary>Geometry on closed outlines.</summary>
public static class Polygons
{
    // The clipping library works on whole numbers.
    const float UnitsToIntegers = 1024;
    const float Growth = 0.01f;
    const float CloseDistance = 0.1f;

    public static (Vector2 Min, Vector2 Max) GetPolygonLimits(IReadOnlyList<Vector2> points) =>
        (new(points.Min(point => point.X), points.Min(point => point.Y)),
            new(points.Max(point => point.X), points.Max(point => point.Y)));

    /// <summary>The even-odd test.</summary>
    public static bool IsPointInPolygon(Vector2 point, List<Vector2> polygon)
    {
        bool inside = false;
        for (int i = 0, j = polygon.Count - 1; i < polygon.Count; j = i++)
        {
            var (a, b) = (polygon[i], polygon[j]);
            if (point.Y < a.Y != point.Y < b.Y && point.X < (b.X - a.X) * (point.Y - a.Y) / (b.Y - a.Y) + a.X)
                inside = !inside;
        }
        return inside;
    }

    /// <summary>The polygon grown by a hundredth of a unit; empty when it encloses nothing.</summary>
    public static List<Vector2> GetPolygonWithOffset(List<Vector2> polygon)
    {
        var grown = Clipper.InflatePaths([ToPath(polygon, UnitsToIntegers)], UnitsToIntegers * Growth, JoinType.Square,
            EndType.Polygon);
        return grown.MaxBy(path => Math.Abs(Clipper.Area(path))) is { } outer ? FromPath(outer, UnitsToIntegers) : [];
    }

    /// <summary>The even-odd union of polygons, whose points are first cut to whole numbers.</summary>
    public static List<List<Vector2>> UniteCollisionPolygons(List<List<Vector2>> polygons) => RemoveClosePointsInPolygons(
        Clipper.Union([.. polygons.Select(polygon => ToPath(polygon, 1))], FillRule.EvenOdd)
            .ConvertAll(path => FromPath(path, 1)));

    /// <summary>Of two distinct points that nearly coincide, drops the earlier; a polygon left without points goes too.</summary>
    public static List<List<Vector2>> RemoveClosePointsInPolygons(List<List<Vector2>> polygons)
    {
        foreach (var polygon in polygons)
        {
            var dropped = new List<Vector2>();
            foreach (var point in polygon)
            {
                if (polygon.Exists(other => other != point && !dropped.Contains(other) && AreClose(point, other)))
                    dropped.Add(point);
            }
            polygon.RemoveAll(dropped.Contains);
        }
        return polygons.FindAll(polygon => polygon.Count > 0);
    }

    static bool AreClose(Vector2 a, Vector2 b) => MathF.Abs(a.X - b.X) < CloseDistance && MathF.Abs(a.Y - b.Y) < CloseDistance;

    static Path64 ToPath(List<Vector2> polygon, float scale) =>
        [.. polygon.Select(point => new Point64((long)(point.X * scale), (long)(point.Y * scale)))];

    static List<Vector2> FromPath(Path64 path, float scale) =>
        path.ConvertAll(point => new Vector2(point.X / scale, point.Y / scale));
}
