/*
 * Builds a tile's edge collider from its CollisionType and keeps the tile's index, ladder flag and
 * shape. Create makes a scene object with a renderer, adds the Tile, then calls SetData and
 * ColliderSwitch on it. SetData and ColliderSwitch both use the collider that OnCreate adds, so
 * OnCreate must run before either. SetData only records the shape; the outline changes when
 * ColliderSwitch runs, from Create, from OnStart or from another caller.
 */
using Tavlox.Core;

namespace Tavlox.Level;

/// <summary>A placed object that is one plain square or slope, with an edge collider around it.</summary>
public sealed class Tile : Component
{
    static readonly PhysicsMaterial Material = new("TileCollider", Friction: 0.4f, Bounciness: 0);
    /// <summary>
    /// Corners of a square of side 1 around the tile's centre, in the tile's own space, so the
    /// angle and scale of its transform apply on top.
    /// </summary>
    static readonly Vector2 LowerLeft = new(-0.5f, -0.5f), UpperLeft = new(-0.5f, 0.5f);
    static readonly Vector2 UpperRight = new(0.5f, 0.5f), LowerRight = new(0.5f, -0.5f);

    EdgeCollider edgeCollider2D = null!;

    public int Index { get; set; }
    public bool HasCollider { get; set; }
    public bool IsLadder { get; set; }
    public CollisionType Collision { get; set; }

    public static SceneObject Create(Sprite? picture, SceneObject parent)
    {
        var block = SceneObject.Create("Object", parent).With(new SpriteRenderer { Sprite = picture });
        var tile = block.Add<Tile>();
        tile.SetData(new TileDataTavlox { Sprite = picture, Collision = CollisionType.Box });
        tile.ColliderSwitch(CollisionType.Box);
        return block;
    }

    protected override void OnCreate() => edgeCollider2D = SceneObject.Add<EdgeCollider>();

    protected override void OnStart()
    {
        ColliderSwitch(Collision);
        (edgeCollider2D.IsTrigger, edgeCollider2D.Material) = (true, Material);
    }

    public void SetData(TileDataTavlox data)
    {
        // Adds to the present angle instead of setting it: on a tile at 0, two calls with a
        // Rotation of 90 leave it at 180.
        Transform.Angle += data.Rotation;
        (Collision, IsLadder) = (data.Collision, data.isLadder);
        SceneObject.Layer = Layers.Platforms;
        (edgeCollider2D.IsTrigger, edgeCollider2D.Material) = (data.IsTrigger || data.isLadder, data.PhysicsMaterial);
    }

    /// <summary>A shape without an outline of its own leaves the collider as it is.</summary>
    public void ColliderSwitch(CollisionType shape)
    {
        Collision = shape;
        Vector2[] corners = shape switch
        {
            CollisionType.Box => [LowerLeft, UpperLeft, UpperRight, LowerRight],
            CollisionType.SlopeRightUp => [LowerRight, UpperLeft, UpperRight],
            CollisionType.SlopeRightDown => [LowerRight, LowerLeft, UpperRight],
            CollisionType.SlopeLeftUp => [LowerLeft, UpperLeft, UpperRight],
            CollisionType.SlopeLeftDown => [LowerRight, LowerLeft, UpperLeft],
            _ => [],
        };
        // Repeating the first corner closes the outline, as an edge collider is an open line: a
        // box gets 5 points, a slope 4.
        if (corners.Length > 0)
            edgeCollider2D.SetPath([.. corners, corners[0]]);
    }
}
