using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Common.Decomposition;
using Piece = nkast.Aether.Physics2D.Collision.Shapes.Shape;

namespace Tavlox.Engine;

/// <summary>Cuts a shape into the circles, convex polygons and chains that the rigid-body library knows.</summary>
static class SolverPieces
{
    const float Density = 1;

    // The library cannot cope with shorter edges or smaller pieces.
    const float ShortestEdge = 0.02f;
    const float SmallestArea = 0.001f;

    /// <param name="needsVolume">Chains are cheap but hollow and massless, so a moving body cannot be made of them.</param>
    public static IEnumerable<Piece> Of(Shape shape, Vector2[] points, bool needsVolume)
    {
        if (shape.IsCircle)
            return [new CircleShape(shape.Radius, Density) { Position = points[0].ToSolver() }];

        var vertices = Thinned(points, shape.IsFilled);
        if (!shape.IsFilled || vertices.Count < 3)
            return vertices.Count < 2 ? [] : [new ChainShape(vertices)];
        if (!shape.IsConvex && !needsVolume)
            return [new ChainShape(vertices, createLoop: true)];

        vertices.ForceCounterClockWise();
        var convex = shape.IsConvex ? [vertices] : Triangulate.ConvexPartition(vertices, TriangulationAlgorithm.Earclip);
        return convex.Where(piece => piece.GetArea() > SmallestArea).Select(piece => new PolygonShape(piece, Density));
    }

    static Vertices Thinned(Vector2[] points, bool closed)
    {
        var kept = new Vertices(points.Length);
        foreach (var point in points)
        {
            if (kept.Count == 0 || (point - kept[^1].ToEngine()).Length > ShortestEdge)
                kept.Add(point.ToSolver());
        }
        if (closed && kept.Count > 1 && (kept[0] - kept[^1]).Length() <= ShortestEdge)
            kept.RemoveAt(kept.Count - 1);
        return kept;
    }
}
