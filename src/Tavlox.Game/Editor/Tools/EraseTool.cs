/*
 * Sweeps a brush over the level while the button is held, deleting pieces and ground under its
 * tiles. Pieces go wherever the brush passes, but ground goes only where the brush touches air.
 * The ground's revision number, read before each sweep, shows whether that sweep changed it.
 */
using Tavlox.Core;
using Tavlox.Level;
using Tavlox.Runtime;

namespace Tavlox.Editor;

/// <summary>Erases ground, pipes and objects. One press is one undo step.</summary>
class EraseTool : EditorTool, IBrushTool
{
    static readonly Sprite CursorPicture = Sprite.Named("ui/editor:eraser-cursor");
    static readonly Vector2 CursorHotSpot = new(5, 3);
    static readonly Vector2[] Neighbours = [Vector2.Zero, Vector2.Left, Vector2.Right, Vector2.Up, Vector2.Down];

    readonly Brush brush = new(erases: true);
    (Sprite? Picture, Vector2 HotSpot) cursorBefore;

    public void ShowBrush() => brush.Show();
    public override void FrameStep() => brush.FollowPointer();

    protected override void OnTaken()
    {
        cursorBefore = (Cursor.Picture, Cursor.HotSpot);
        Cursor.Set(CursorPicture, CursorHotSpot);
        LevelEditor.AllowPan(false);
        ShowBrush();
    }

    protected override void OnPutDown()
    {
        // The tool can be put down in mid-stroke, and EraseHoldTool never reaches OnRelease, so
        // ground changes are sent here too.
        LevelGround.Object.UpdateDeltaToServer();
        Cursor.Set(cursorBefore.Picture, cursorBefore.HotSpot);
        LevelEditor.AllowPan(true);
        Squares.EndColorCubeDisplayMode();
    }

    protected override void OnPress()
    {
        brush.BeginStroke();
        OnHold();
    }

    protected override void OnHold()
    {
        // Compared after the sweep, so the ground sound plays at most once per call, however many
        // tiles went.
        int revision = LevelGround.Object.Revision;
        brush.Sweep(Erase);
        if (LevelGround.Object.Revision != revision)
            EditorSounds.Erase();
        if (!Brush.Commit(revision))
            LevelEditor.StopState();
    }

    protected override void OnRelease() => LevelGround.Object.UpdateDeltaToServer();

    static void Erase(Vector2 centre)
    {
        // Judged once for the whole brush before anything is erased, as deletions in the loop
        // would themselves open air.
        bool reachesAir = ReachesAir(centre);
        foreach (var offset in Brush.Tiles)
        {
            ErasePiecesAt(centre + offset);
            if (reachesAir)
                LevelManager.Delete(GridManager.Instance.GridTileFromWorldPos(centre + offset), memorize: true);
        }
    }

    /// <summary>Ground keeps no sealed hole, so there is no point in digging one.</summary>
    static bool ReachesAir(Vector2 centre)
    {
        foreach (var offset in Brush.Tiles)
        {
            foreach (var step in Neighbours)
            {
                var point = centre + offset + step;
                var tile = GridManager.Instance.GridTileFromWorldPos(point);
                // Off the grid, only points above GridHeight count as air, not those beside or
                // below. A one-tile brush with ground on its own tile and all four neighbours
                // gives false, so that ground stays.
                if (tile == null ? point.Y > GridManager.GridHeight : tile.GroundObject[LevelGround.GhostActive] == null)
                    return true;
            }
        }
        return false;
    }

    static void ErasePiecesAt(Vector2 point)
    {
        // Ground is left out because Erase deletes it separately, under the air rule.
        foreach (var piece in MiscTools.GetComponentsAt<IDeletable>(point).Where(piece => piece is not LevelGround).Distinct())
        {
            if (piece is LevelPipe pipe)
            {
                LevelEditor.Memory.Memorize(pipe, LevelEditor.Memory.MemoryType.remove);
                EditorSounds.Erase();
            }

            piece.Delete(fromFill: false);
            Hud.ShowLevelChanged();
        }
    }
}
