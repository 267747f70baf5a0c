using Tavlox.Level;
using Tavlox.Runtime;
using static Tavlox.Editor.LevelEditor.Memory;

namespace Tavlox.Editor;

/// <summary>A painted or erased cell, replayed on the plane that it was recorded on.</summary>
sealed class GroundChange(LevelGround.Object.Data cell, MemoryType action) : Change(action)
{
    // A mission's ground that the brush paid for is given back with the cell, and taken again when it returns.
    readonly bool paid = cell.ghost == LevelGround.NormalPlane && LevelManager.IsPaidCell(cell.pos);

    GridTile? Tile => GridManager.Instance.GridTileFromWorldPos(cell.pos);

    protected override void Create()
    {
        if (Tile is not { } tile || tile.GroundObject[cell.ghost] != null)
            return;

        _ = new LevelGround.Object(tile, cell.ghost);
        if (paid)
            LevelManager.RepayCell(cell.pos);
    }

    protected override void Delete()
    {
        if (Tile?.GroundObject[cell.ghost] is not { } painted)
            return;

        painted.Delete();
        if (paid)
            LevelManager.GiveBackCell(cell.pos);
    }
}
