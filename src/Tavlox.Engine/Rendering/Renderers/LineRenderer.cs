using System.Runtime.InteropServices;

namespace Tavlox.Engine;

/// <summary>Draws a line through points.</summary>
public sealed class LineRenderer : Renderer
{
    public List<Vector2> Points { get; set; } = [];

    /// <summary>In units.</summary>
    public float Width { get; set; } = 0.05f;

    public Color Color { get; set; } = Color.White;
    public bool Closed { get; set; }
    public bool Additive { get; set; }

    /// <summary>Whether the points are in the world, at z 0, or move with the object.</summary>
    public bool WorldSpace { get; set; } = true;

    internal override System.Numerics.Matrix4x4 Placement => WorldSpace ? System.Numerics.Matrix4x4.Identity : Transform.Matrix;

    protected override Rect? LocalArea => Planar.BoxAround(CollectionsMarshal.AsSpan(Points), Width);

    protected override void Draw(DrawList list)
    {
        list.Additive = Additive;
        list.Stroke(CollectionsMarshal.AsSpan(Points), Width, Color, Closed);
    }
}
