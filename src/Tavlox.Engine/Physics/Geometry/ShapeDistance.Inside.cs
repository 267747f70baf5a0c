namespace Tavlox.Engine;

static partial class ShapeDistance
{
    // The same answer as the shape's own inside test, which counts the crossings above the point up to the top. Whether
    // an edge spans the point's column depends on its ends alone, so a closed outline has an even number of such edges,
    // and those not crossing above cross below: their count has the same parity. Below is read when it is the shorter.
    static bool Encloses(Shape shape, Vector2 point)
    {
        var extent = shape.Extent;
        if (!shape.IsFilled || !extent.Overlaps(new Extent(point, point)) || extent.Max.Y - point.Y <= point.Y - extent.Min.Y)
            return shape.Encloses(point);

        return shape.CrossesOddly(point, new Extent(new Vector2(point.X, extent.Min.Y), point), below: true);
    }
}
