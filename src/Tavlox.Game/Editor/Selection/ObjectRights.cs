using Tavlox.Level;
using Tavlox.Runtime;

namespace Tavlox.Editor;

/// <summary>
/// What the player may do with a placed object. In a mission, its author decides that for the objects they placed.
/// </summary>
public readonly record struct ObjectRights(bool Select, bool Move, bool Rotate, bool Flip, bool Duplicate, bool Delete,
    bool Program)
{
    // The second element of every level is its finish.
    const int FinishElementId = 2;

    public static ObjectRights Of(LevelObjectInstance placed)
    {
        var entry = placed.levelObject;
        bool isStart = placed == LevelManager.GetLevelStart();
        bool isTile = entry.type == BrickType.TILE;
        bool select = !placed.locked && !(isStart && Settings.InMission) && (!isTile || Settings.state == Settings.State.God);
        bool isFinish = placed.idBrickInstance == FinishElementId || IsEssential(entry);
        bool removable = !isStart && !isFinish && placed.MayBeDeleted;

        if (Settings.InMission && placed.wasPlacedByLD)
        {
            return new(select, placed.canMove, placed.canRotate, placed.canFlip, placed.canClone, placed.canDelete && removable,
                placed.canProgram && !isTile);
        }

        bool program = !isTile && !entry.IsDecoration && entry.type != BrickType.LOGIC && LevelManager.HasProgramButton();
        bool unique = isStart || isFinish || entry.idBrickParent == CatalogueId.PlayerStart;
        return new(select, true, !isStart && entry.type != BrickType.IA, !isStart, !unique, removable, program);
    }

    /// <summary>The start and the finish, which lead the catalogue: a level always keeps one of each.</summary>
    public static bool IsEssential(LevelObject entry) => LevelManager.LevelObjectCur.IndexOf(entry) is 0 or 1;
}
