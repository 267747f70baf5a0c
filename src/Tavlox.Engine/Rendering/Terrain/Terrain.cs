using System.Runtime.InteropServices;

namespace Tavlox.Engine;

/// <summary>
/// Draws a path as ground, when it is closed, or as a tube. Changing it costs next to nothing:
/// the geometry is made when it is first drawn.
/// </summary>
public sealed class Terrain : Renderer
{
    const float TrimReach = 1;

    TerrainMesh? mesh;
    (Lazy<TerrainMesh> Mesh, Vector3 Position)? meshAhead;
    Rect? area;

    /// <summary>The path in the object's coordinates. The list is shared, not copied: after changing it, rebuild.</summary>
    public List<Vector2> Points
    {
        get;
        set
        {
            field = value;
            Rebuild();
        }
    } = [];

    public bool Closed
    {
        get;
        set
        {
            field = value;
            Rebuild();
        }
    } = true;

    public TerrainStyle? Style
    {
        get;
        set
        {
            field = value;
            Rebuild();
        }
    }

    public Color Color { get; set; } = Color.White;

    internal override bool KeepsArea => true;

    protected override Rect? LocalArea => area ??= Planar.BoxAround(CollectionsMarshal.AsSpan(Points), TrimReach);

    public void Rebuild()
    {
        (mesh, meshAhead, area) = (null, null, null);
        AreaChanged();
    }

    /// <summary>
    /// Starts making the geometry of a closed path on a worker thread, for a terrain that is about to be drawn for the
    /// first time while the frame still has other work to do. Changing the terrain before then drops it.
    /// </summary>
    public void MakeMeshAhead()
    {
        if (mesh != null || meshAhead != null || !Closed || Style is not { } style)
            return;

        // The style finds its trims among the content, which only this thread may read.
        _ = style.Trims;
        var (points, position) = (Points.ToList(), Transform.Position);
        meshAhead = (WorkAhead.Start(() => TerrainMesh.Ground(points, style, position)), position);
    }

    /// <summary>
    /// Moves the object to the mean of the points and shifts them, in place, so that the shape stays where it was.
    /// </summary>
    public void Recenter()
    {
        Rebuild();
        if (Points.Count == 0)
            return;

        var sum = Vector2.Zero;
        foreach (var point in Points)
            sum += point;
        var mean = sum / Points.Count;
        foreach (ref var point in CollectionsMarshal.AsSpan(Points))
            point -= mean;
        Transform.Position = Transform.ToWorld(mean);
    }

    /// <summary>
    /// The outline of the path grown upwards by one offset and in the other directions by another,
    /// with its first point repeated at the end; empty for an empty path.
    /// </summary>
    public List<Vector2> ColliderOutline(float topOffset = 0, float otherOffset = 0)
    {
        var outline = topOffset > 0 || otherOffset > 0 ? PathOutline.Grow(Points, Closed, topOffset, otherOffset) : [.. Points];
        if (outline.Count > 0)
            outline.Add(outline[0]);
        return outline;
    }

    protected override void Draw(DrawList list)
    {
        if (Style == null)
            return;

        mesh ??= MeshAhead() ?? (Closed ? TerrainMesh.Ground(Points, Style, Transform.Position) : TerrainMesh.Tube(Points, Style));
        mesh.Draw(list, Color, patternOrigin: -Transform.Position);
    }

    // The lips are scattered by where the terrain stands, so a mesh made before it moved is of no use.
    TerrainMesh? MeshAhead()
    {
        var ahead = meshAhead;
        meshAhead = null;
        return ahead is var (made, position) && position.Equals(Transform.Position) ? made.Value : null;
    }
}
