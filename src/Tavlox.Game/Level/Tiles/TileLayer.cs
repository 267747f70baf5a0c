/*
 * Holds the tiles of one layer and copies a changed alpha, sorting layer or physics layer to each
 * of them. The copying happens only inside the setters, so a tile put into Tiles later keeps its
 * own values until the property is set again. Empty cells are null and are skipped.
 */
namespace Tavlox.Level;

/// <summary>One layer of a <see cref="TileMap"/>. Its look and physics layer are pushed to all its tiles.</summary>
public sealed class TileLayer : Component
{
    const int Opaque = 255, LastPhysicsLayer = 31;

    public Tile?[] Tiles = [];
    public int index;
    public LayerMask Layer;

    IEnumerable<SpriteRenderer> Renderers => Tiles.Select(tile => tile?.Get<SpriteRenderer>()).OfType<SpriteRenderer>();

    /// <summary>From 0 to 255.</summary>
    public int Alpha
    {
        get;
        set
        {
            // Clamps first, so 300 is stored as 255; the cast keeps the division from being a
            // whole-number one, so 51 gives 0.2 and not 0.
            field = Maths.Clamp(value, 0, Opaque);
            foreach (var renderer in Renderers)
                renderer.Color = renderer.Color.WithAlpha((float)field / Opaque);
        }
    } = Opaque;

    public string SortingLayer
    {
        get;
        set
        {
            field = value;
            foreach (var renderer in Renderers)
                renderer.SortingLayer = value;
        }
    } = SortingLayerNames.Default;

    public int PhysicsLayer
    {
        get => SceneObject.Layer;
        set
        {
            SceneObject.Layer = Maths.Clamp(value, 0, LastPhysicsLayer);
            foreach (var tile in Tiles)
                tile?.SceneObject.Layer = SceneObject.Layer;
        }
    }

    public float Z
    {
        get => Transform.Position.Z;
        set => Transform.Position = new Vector3(Transform.Position.X, Transform.Position.Y, value);
    }
}
