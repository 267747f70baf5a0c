using Tavlox.Level;

namespace Tavlox.Runtime;

// A mission that lists its ground counts each tile that the player's brush paints, as it counts objects. What the
// ground fills in by itself beneath a bridge, and the ground that the mission came with, are not the player's to pay.
public sealed partial class LevelManager
{
    // The cells that the brush paid for, so that erasing or undoing gives back those and no others.
    static readonly HashSet<Vector2> paidCells = [];

    /// <summary>The mission's ground, when it counts what the brush paints; null where ground is free.</summary>
    static LevelObject? CountedGround =>
        InMission ? LevelObjectCur.Find(entry => entry.type == BrickType.TILE && Listed(entry) is not null) : null;

    /// <summary>How many more tiles of ground the brush may paint; null where it is not counted.</summary>
    public static int? GroundLeft => CountedGround is { } ground ? Allowance(ground) : null;

    /// <summary>Where a cell of that tile lies, as its saved record gives it.</summary>
    static Vector2 CellPlace(GridTile tile) => new(tile.x, tile.y);

    public static bool IsPaidCell(Vector2 position) => paidCells.Contains(position);

    /// <summary>The refusal that a used-up object gets, for a press of the brush with no ground left.</summary>
    public static void RefuseGround()
    {
        if (CountedGround is { } ground)
            CheckIfNoMoreObject(ground);
    }

    // False when none is left. The last one says so, as the last object does; the brush is put down when it lifts.
    static bool PayForCell(Vector2 position)
    {
        if (CountedGround is not { } ground)
            return true;
        if (Allowance(ground) < 1)
            return false;

        ChangeAllowance(ground, -1);
        paidCells.Add(position);
        if (Allowance(ground) == 0)
            SayNoMoreObject(ground);
        return true;
    }

    /// <summary>A paid cell that an undo or a redo brings back takes its tile again.</summary>
    public static void RepayCell(Vector2 position)
    {
        if (CountedGround is { } ground && paidCells.Add(position))
            ChangeAllowance(ground, -1);
    }

    /// <summary>A paid cell that is erased or undone gives its tile back.</summary>
    public static void GiveBackCell(Vector2 position)
    {
        if (CountedGround is { } ground && paidCells.Remove(position))
            ChangeAllowance(ground, 1);
    }
}
