/*
 * Converts between world points and cells of a 500 by 500 map by plain arithmetic on two
 * constants, so no level or grid has to exist first.
 */
namespace Tavlox.Level;

/// <summary>Conversions on a map of a fixed size, independent of any level.</summary>
public sealed class GridManagement : Component
{
    public static readonly Vector2 MapSize = new(500, 500), TileSize = new(1, 1);

    /// <summary>
    /// Not limited to the map; the cast cuts toward zero, so -0.5 gives 0.
    /// </summary>
    public static Vector2Int TransformPositionToGridIndex(Vector2 position) =>
        new((int)(position.X / TileSize.X), (int)(position.Y / TileSize.Y));

    public static Vector2Int ClampGridIndex(Vector2 gridIndex) =>
        new((int)Maths.Clamp(gridIndex.X, 0, MapSize.X - 1), (int)Maths.Clamp(gridIndex.Y, 0, MapSize.Y - 1));

    public static Vector2 GetGridIndexPosInWorldSpace(Vector2 gridIndex) =>
        new((gridIndex.X + 0.5f) * TileSize.X, (gridIndex.Y + 0.5f) * TileSize.Y);
}
