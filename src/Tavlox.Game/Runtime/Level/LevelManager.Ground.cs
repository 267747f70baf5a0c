using System.Buffers;
using Tavlox.Core;
using Tavlox.Editor;
using Tavlox.Level;

namespace Tavlox.Runtime;

public sealed partial class LevelManager
{
    // Kept between fills, of which a stroke makes one for each cell.
    static readonly Stack<int> floodFront = new();

    static bool OnGhostPlane => LevelGround.GhostActive == LevelGround.GhostPlane;

    /// <summary>Paints one ground cell. An object in the way blocks a stroke, and is erased by a fill.</summary>
    public static void Create(Vector2 position, bool memorize, bool fromFill)
    {
        if (GridManager.Instance.GridTileFromWorldPos(position) is not { } tile || HasGround(tile))
            return;
        if (!OnGhostPlane && !MakeRoomForGround(tile, fromFill))
            return;
        if (memorize && !fromFill && !OnGhostPlane && !PayForCell(CellPlace(tile)))
            return;

        if (!LevelEditor.playingGroundSFX)
            SoundManager.Instance.PlaySound(MusicManager.Instance.sfxGroundPlaced, Common.CursorPos);
        LevelEditor.playingGroundSFX = true;

        var cell = LevelGround.CreateObject(tile);
        if (memorize && !OnGhostPlane)
            LevelEditor.Memory.Memorize(cell, LevelEditor.Memory.MemoryType.set);
    }

    public static void Delete(GridTile? tile, bool memorize)
    {
        if (tile?.GroundObject[LevelGround.GhostActive] is not { } cell)
            return;

        if (memorize)
            LevelEditor.Memory.Memorize(cell, LevelEditor.Memory.MemoryType.remove);
        cell.Delete();
        if (!OnGhostPlane)
            GiveBackCell(CellPlace(tile));
    }

    /// <summary>Paints every empty cell that no path of empty cells links to the top of the level.</summary>
    /// <returns>False when the start or the finish is walled in, and keeps its cells free.</returns>
    public static bool Fill(bool memorize)
    {
        var complete = true;
        var tiles = GridManager.Grid;
        var open = ArrayPool<bool>.Shared.Rent(tiles.Length);
        MarkCellsOpenToTheSky(tiles, open);
        for (var index = 0; index < tiles.Length; index++)
        {
            var tile = tiles[index];
            if (open[index] || HasGround(tile))
                continue;

            Create(tile.WorldPos, memorize, fromFill: true);
            complete &= HasGround(tile);
        }

        ArrayPool<bool>.Shared.Return(open);
        return complete;
    }

    static void MarkCellsOpenToTheSky(GridTile[] tiles, bool[] open)
    {
        var width = GridManager.GridWidth;
        Array.Clear(open);
        for (var index = tiles.Length - width; index < tiles.Length; index++)
            Reach(index);

        while (floodFront.TryPop(out var index))
        {
            Reach(index - width);
            Reach(index + width);
            if (index % width > 0)
                Reach(index - 1);
            if (index % width < width - 1)
                Reach(index + 1);
        }

        void Reach(int index)
        {
            if (index < 0 || index >= tiles.Length || open[index] || HasGround(tiles[index]))
                return;

            open[index] = true;
            floodFront.Push(index);
        }
    }

    static bool HasGround(GridTile tile) => tile.GroundObject[LevelGround.GhostActive] != null;

    static bool MakeRoomForGround(GridTile tile, bool fromFill)
    {
        var pieces = MiscTools.GetComponentsAt<IDeletable>(tile.WorldPos)
            .Where(piece => piece is LevelEntity or LevelObjectRefactor);
        var entries = pieces.OfType<LevelEntity>().Select(entity => entity.LevelObjectInstance?.levelObject);
        if (!fromFill)
            return entries.All(entry => entry?.IsDecoration != false);

        // A level cannot be played without its start and its finish.
        if (entries.Any(entry => entry == LevelObjectCur[StartEntry] || entry == LevelObjectCur[FinishEntry]))
            return false;

        // A back decoration stays. Its cell is filled all the same, as it would be when the outline is next loaded.
        var spared = tile.levelEntities[ObjectLayer.Back];
        foreach (var piece in pieces.Where(piece => piece is not LevelEntity entity || entity.LevelObjectInstance != spared))
            piece.Delete(true);
        return true;
    }
}
