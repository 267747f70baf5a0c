/*
 * Converts between Vector2 and a mutable pair of public floats, one at a time or as whole lists.
 */
namespace Tavlox.Core;

/// <summary>A point as it is stored in JSON.</summary>
public sealed class Point2f(float x, float y)
{
    public float x = x, y = y;

    public Point2f() : this(0, 0) { }

    public static Point2f VectorToPoint(Vector2 vector) => new(vector.X, vector.Y);
    /// <summary>
    /// The single-point overload converts each element, so order and count are kept.
    /// </summary>
    public static List<Point2f> VectorToPoint(IEnumerable<Vector2> vectors) => [.. vectors.Select(VectorToPoint)];
    public static Vector2 PointToVector(Point2f point) => new(point.x, point.y);
    public static List<Vector2> PointToVector(IEnumerable<Point2f> points) => [.. points.Select(PointToVector)];
}
