namespace Tavlox.Level;

/// <summary>One square of the level, with what stands on it.</summary>
public sealed class GridTile(int x, int y)
{
    /// <summary>The column and the row, counted from the lower left.</summary>
    public readonly int x = x, y = y;

    /// <summary>The object registered here, for each object layer.</summary>
    public readonly LevelObjectInstance?[] levelEntities = new LevelObjectInstance?[Settings.layerCount];

    /// <summary>The ground cell of the normal plane and that of the ghost plane.</summary>
    public LevelGround.Object?[] GroundObject { get; } = new LevelGround.Object?[2];

    /// <summary>The centre.</summary>
    public Vector2 WorldPos => new(x + 0.5f, y + 0.5f);
}
