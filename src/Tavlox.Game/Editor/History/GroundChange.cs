using Tavlox.Level;
using static Tavlox.Editor.LevelEditor.Memory;

namespace Tavlox.Editor;

/// <summary>A painted or erased cell, replayed on the plane that it was recorded on.</summary>
sealed class GroundChange(LevelGround.Object.Data cell, MemoryType action) : Change(action)
{
    GridTile? Tile => GridManager.Instance.GridTileFromWorldPos(cell.pos);

    protected override void Create()
    {
        if (Tile is { } tile && tile.GroundObject[cell.ghost] == null)
            _ = new LevelGround.Object(tile, cell.ghost);
    }

    protected override void Delete() => Tile?.GroundObject[cell.ghost]?.Delete();
}
