namespace Tavlox.Level;

/// <summary>The level's grid of tiles. It stands at the world's origin, and a tile is one unit wide.</summary>
[RunOrder(-50)]
public sealed class GridManager : Component
{
    public static GridManager Instance { get; private set; } = null!;

    /// <summary>The tiles, row by row from the bottom.</summary>
    public static GridTile[] Grid { get; private set; } = [];

    public static int GridWidth { get; private set; }
    public static int GridHeight { get; private set; }

    public int TileSize => 1;
    public GridTools GridTools { get; } = new();
    public GridDisplay GridDisplay { get; private set; } = null!;

    public static SceneObject Build() => new SceneObject("Grid").With(new GridManager());

    protected override void OnCreate()
    {
        Instance = this;
        GridDisplay = new GridDisplay(SceneObject);
        ReInitialize();
    }

    /// <summary>Lays out fresh tiles for the open level's size, and registers its objects on them.</summary>
    public void ReInitialize()
    {
        var level = Settings.levelData;
        (GridWidth, GridHeight) = (Math.Max(level.levelWidth, 0), Math.Max(level.levelHeight, 0));
        Grid = [.. Enumerable.Range(0, GridWidth * GridHeight)
            .Select(index => new GridTile(index % GridWidth, index / GridWidth))];

        for (int layer = 0; layer < level.objectInstance.Length; layer++)
        {
            foreach (var placed in level.objectInstance[layer])
                RegisterBrick(placed, layer);
        }

        GridTools.Init(SceneObject, GridWidth, GridHeight, TileSize);
        GridDisplay.Init(GridWidth, GridHeight);
        Display(false);
    }

    /// <summary>Shows or hides the grid's lines.</summary>
    public void Display(bool visible) => GridDisplay.SceneEntryPoint.Active = visible;

    /// <summary>Null off the grid.</summary>
    public static GridTile? TileAt(int column, int row) =>
        (uint)column < GridWidth && (uint)row < GridHeight ? Grid[column + row * GridWidth] : null;

    public static LevelGround.Object? CellAt(int column, int row, int plane) => TileAt(column, row)?.GroundObject[plane];

    /// <summary>The right and top edges count as off the grid.</summary>
    public GridTile? GridTileFromWorldPos(Vector2 position) => TileAt((int)MathF.Floor(position.X), (int)MathF.Floor(position.Y));

    /// <summary>A point exactly on the right or top edge gives the last column or row, and sets the flag of that edge.</summary>
    public GridTile? GridTileFromWorldPos(Vector2 position, out bool outsideGridX, out bool outsideGridY)
    {
        (outsideGridX, outsideGridY) = (position.X >= GridWidth, position.Y >= GridHeight);
        return position.X > GridWidth || position.Y > GridHeight
            ? null
            : GridTileFromWorldPos(position - new Vector2(outsideGridX ? 1 : 0, outsideGridY ? 1 : 0));
    }

    /// <summary>The tile's lower left corner.</summary>
    public Vector2 WorldPosFromGridTile(GridTile tile) => new(tile.x, tile.y);

    public void RegisterBrick(LevelObjectInstance placed, int layer)
    {
        if (GridTileFromWorldPos(placed.Position) is { } tile)
            tile.levelEntities[layer] = placed;
    }

    /// <summary>Frees the tile that the object is registered on.</summary>
    public void UnregisterBrick(LevelObjectInstance placed)
    {
        if (GridTileFromWorldPos(placed.Position) is { } tile && tile.levelEntities.IndexOf(placed) is >= 0 and var layer)
            tile.levelEntities[layer] = null;
    }

    [OnBoot]
    public static void Reset() => (Instance, Grid, GridWidth, GridHeight) = (null!, [], 0, 0);
}
