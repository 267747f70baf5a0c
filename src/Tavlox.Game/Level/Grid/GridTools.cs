/*
 * Turns world points into tile indices, flat indices or snapped points, and back, using the origin
 * object and sizes that Init stores. The screen variants project the point through the main camera
 * and then take the same path as the world variants. A flat index counts row by row from the
 * origin. Shutdown brings back the state before Init.
 */
namespace Tavlox.Level;

/// <summary>Converts between screen points, world points and tiles. Before <see cref="Init"/> it gives null or zero.</summary>
public sealed class GridTools
{
    public enum SnapRule { NEAREST, FLOOR, CEIL, COUNT }

    int width, height, tileSize;

    public SceneObject? SceneEntryPoint { get; private set; }

    bool Valid => SceneEntryPoint != null;
    /// <summary>
    /// Read only once Valid holds. The position is fetched on each call, so the conversions follow
    /// the origin object when it moves.
    /// </summary>
    Vector2 Origin => SceneEntryPoint!.Transform.Position;
    int Columns => width / tileSize;

    public void Init(SceneObject origin, int worldWidth, int worldHeight, int tile) =>
        (SceneEntryPoint, width, height, tileSize) = (origin, worldWidth, worldHeight, tile);

    public void Shutdown() => (SceneEntryPoint, width, height, tileSize) = (null, 0, 0, 0);

    /// <summary>A point on the right or top edge gives one past the last tile.</summary>
    public Vector2Int? IndicesFromWorldPos(Vector2 position, bool clamp)
    {
        if (!Valid)
            return null;

        Vector2 local = position - Origin;
        var inside = new Vector2(Maths.Clamp(local.X, 0, width), Maths.Clamp(local.Y, 0, height));
        // A point that the clamp left unchanged lies inside, edges included.
        return clamp || inside == local ? new Vector2Int((int)(inside.X / tileSize), (int)(inside.Y / tileSize)) : null;
    }

    public Vector2Int? IndicesFromScreenPos(Vector2 screen, bool clamp) => IndicesFromWorldPos(ToWorld(screen), clamp);
    /// <summary>
    /// The 0 for no tile is also the index of the first tile; IndicesFromWorldPos tells the two
    /// apart.
    /// </summary>
    public int IndexFromWorldPos(Vector2 position, bool clamp) =>
        IndicesFromWorldPos(position, clamp) is { } tile ? tile.X + tile.Y * Columns : 0;
    public int IndexFromScreenPos(Vector2 screen, bool clamp) => IndexFromWorldPos(ToWorld(screen), clamp);

    /// <summary>The snapped point, relative to the grid's origin. FLOOR cuts toward zero.</summary>
    public Vector2 SnapPointFromWorldPos(Vector2 position, SnapRule rule)
    {
        if (!Valid)
            return default;

        Vector2 tiles = (position - Origin) / tileSize;
        return new Vector2(Snap(tiles.X, rule), Snap(tiles.Y, rule)) * tileSize;
    }

    public Vector2 SnapPointFromScreenPos(Vector2 screen, SnapRule rule) => SnapPointFromWorldPos(ToWorld(screen), rule);
    public Vector2 SnapPointFromIndex(int index, SnapRule rule) => SnapPointFromWorldPos(WorldPosFromIndex(index), rule);
    public Vector2 SnapPointFromIndices(int i, int j, SnapRule rule) => SnapPointFromWorldPos(WorldPosFromIndices(i, j), rule);

    /// <summary>The tile's lower left corner.</summary>
    public Vector2 WorldPosFromIndices(int i, int j) => Valid ? Origin + new Vector2(i, j) * tileSize : default;

    /// <summary>
    /// With 10 columns, index 23 is column 3 of row 2. Valid is tested first because Columns
    /// divides by the tile size, which is zero before Init.
    /// </summary>
    public Vector2 WorldPosFromIndex(int index) => Valid ? WorldPosFromIndices(index % Columns, index / Columns) : default;

    /// <summary>
    /// Without a main camera, every screen point becomes the world point (0, 0).
    /// </summary>
    static Vector2 ToWorld(Vector2 screen) => Camera.Main is { } camera ? camera.ScreenToPlane(screen) : default;

    /// <summary>
    /// Round takes halves to the even number: 2.5 gives 2 and 3.5 gives 4.
    /// </summary>
    static float Snap(float tiles, SnapRule rule) => rule switch
    {
        SnapRule.NEAREST => MathF.Round(tiles),
        SnapRule.FLOOR => MathF.Truncate(tiles),
        SnapRule.CEIL => MathF.Ceiling(tiles),
        _ => 0,
    };
}
