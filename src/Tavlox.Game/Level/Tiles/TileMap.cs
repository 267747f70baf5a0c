/*
 * Converts between world positions and grid cells and finds the tile at a position. MapSize counts
 * cells and TileSize is the size of one in world units, so the map spans their product, up and
 * right from its position. TileAt joins the steps: bounds test, conversion, clamp, then lookup in
 * the layer's flat array, which is stored row by row from the bottom.
 */
namespace Tavlox.Level;

/// <summary>Layers of tiles on a grid whose lower left corner is the map's own position.</summary>
public sealed class TileMap : Component
{
    public Vector2 MapSize;
    public Vector2 TileSize = Vector2.One;
    public List<TileLayer> TileLayers = [];

    public int LayerCount => TileLayers.Count;

    /// <summary>Anchored at the map's top left corner.</summary>
    public Rect Boundary => new(Origin.X, Origin.Y + WorldSize.Y, WorldSize.X, WorldSize.Y);

    Vector2 Origin => Transform.Position;
    Vector2 WorldSize => new(MapSize.X * TileSize.X, MapSize.Y * TileSize.Y);

    /// <summary>
    /// The cast cuts towards zero: with the origin at 10 and tiles 2 wide, x = 15 gives cell 2, but
    /// x = 9 gives cell 0. TileAt therefore tests the bounds first.
    /// </summary>
    public Vector2Int TransformPositionToGridIndex(Vector2 position) =>
        new((int)((position.X - Origin.X) / TileSize.X), (int)((position.Y - Origin.Y) / TileSize.Y));

    /// <summary>The edges count as inside.</summary>
    public bool IsInTileMap(Vector2 position) =>
        position - Origin is { X: >= 0, Y: >= 0 } local && local.X <= WorldSize.X && local.Y <= WorldSize.Y;

    public Vector2Int ClampGridIndex(Vector2Int gridIndex) =>
        new(Maths.Clamp(gridIndex.X, 0, (int)MapSize.X - 1), Maths.Clamp(gridIndex.Y, 0, (int)MapSize.Y - 1));

    public Vector2 GetGridIndexPosInWorldSpace(Vector2Int gridIndex) =>
        Origin + new Vector2((gridIndex.X + 0.5f) * TileSize.X, (gridIndex.Y + 0.5f) * TileSize.Y);

    public SceneObject? TileAt(Vector2 worldPosition, int layer)
    {
        if (!IsInTileMap(worldPosition))
            return null;

        // The far edges count as inside, so on a map 20 wide the right edge converts to 20 and has
        // to be clamped to 19.
        var cell = ClampGridIndex(TransformPositionToGridIndex(worldPosition));
        return TileLayers.ElementAtOrDefault(layer)?.Tiles.ElementAtOrDefault(cell.X + cell.Y * (int)MapSize.X)?.SceneObject;
    }
}
