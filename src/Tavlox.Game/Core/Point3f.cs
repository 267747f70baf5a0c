/*
 * Converts between Vector3 and three mutable public floats, keeping the depth, one at a time or as
 * whole lists.
 */
namespace Tavlox.Core;

/// <summary>A point with depth as it is stored in JSON.</summary>
public sealed class Point3f(float x, float y, float z)
{
    public float x = x, y = y, z = z;

    public Point3f() : this(0, 0, 0) { }

    public static Point3f VectorToPoint(Vector3 vector) => new(vector.X, vector.Y, vector.Z);
    public static List<Point3f> VectorToPoint(IEnumerable<Vector3> vectors) => [.. vectors.Select(VectorToPoint)];
    public static Vector3 PointToVector(Point3f point) => new(point.x, point.y, point.z);
    /// <summary>
    /// Builds a new list at once; an empty sequence gives an empty list.
    /// </summary>
    public static List<Vector3> PointToVector(IEnumerable<Point3f> points) => [.. points.Select(PointToVector)];
}
