using Tavlox.Level;

namespace Tavlox.Learning;

/// <summary>
/// The gap of the first level as the level shows it now: bridged by objects on both marked spots, or by ground that spans
/// it with no hole wider than a hop. An undo or a redo changes the answer at once.
/// </summary>
public static class FirstLevelGap
{
    // The template level's ground breaks off after column 99 and starts again at column 118.
    public const int FirstColumn = 100, LastColumn = 117;

    // Ground painted higher than this would be out of reach from the ground before the gap.
    const int HighestRow = 12;

    // A run of empty columns that a hop clears.
    const int HopColumns = 2;

    /// <summary>True when something other than a marker stands on the spot.</summary>
    public static bool IsFilled(Vector2 spot, IReadOnlyCollection<LevelObjectInstance> markers)
    {
        if (GridManager.TileAt((int)MathF.Floor(spot.X), (int)MathF.Floor(spot.Y)) is not { } tile)
            return false;

        for (var layer = 0; layer < Settings.layerCount; layer++)
        {
            if (tile.levelEntities[layer] is { isGhost: false } placed && !markers.Contains(placed))
                return true;
        }
        return false;
    }

    public static bool SameCell(Vector2 a, Vector2 b) => MathF.Floor(a.X) == MathF.Floor(b.X) && MathF.Floor(a.Y) == MathF.Floor(b.Y);

    public static bool IsBridged(IReadOnlyList<Vector2> spots, IReadOnlyCollection<LevelObjectInstance> markers) =>
        GridManager.Grid.Length > 0 && (AreAllFilled(spots, markers) || IsSpannedByGround());

    /// <summary>True when every marked spot holds an object of the player's.</summary>
    public static bool AreAllFilled(IReadOnlyList<Vector2> spots, IReadOnlyCollection<LevelObjectInstance> markers) =>
        spots.All(spot => IsFilled(spot, markers));

    /// <summary>True when any ground stands in the gap, which the template level leaves empty.</summary>
    public static bool HoldsGround() =>
        GridManager.Grid.Length > 0 && Enumerable.Range(FirstColumn, LastColumn - FirstColumn + 1).Any(HasGround);

    static bool IsSpannedByGround()
    {
        var open = 0;
        for (var column = FirstColumn; column <= LastColumn; column++)
        {
            open = HasGround(column) ? 0 : open + 1;
            if (open > HopColumns)
                return false;
        }
        return true;
    }

    static bool HasGround(int column)
    {
        for (var row = 0; row <= HighestRow; row++)
        {
            if (GridManager.CellAt(column, row, LevelGround.NormalPlane) is not null)
                return true;
        }
        return false;
    }
}
