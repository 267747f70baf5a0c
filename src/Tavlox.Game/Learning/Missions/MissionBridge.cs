using Tavlox.Level;
using Tavlox.Runtime;

namespace Tavlox.Learning;

/// <summary>
/// Whether the ground of a mission runs from its start to its finish without a hole: the bridge that a player is to
/// paint over a gap is built once every column between the two holds ground that the hero can walk onto. An undo or a
/// redo changes the answer at once.
/// </summary>
public static class MissionBridge
{
    // Ground this many rows above the start's feet is still a step up that a hop reaches; higher, it is a wall or a roof.
    const int StepRows = 2;

    public static bool IsBuilt() => Holes() == 0;

    /// <summary>The columns between the start and the finish with no ground within reach; none when either is missing.</summary>
    public static int Holes()
    {
        if (LevelManager.GetLevelStart() is not { } start || Finish is not { } finish || GridManager.Grid.Length == 0)
            return 0;

        var (from, to) = ((int)MathF.Floor(start.Position.X), (int)MathF.Floor(finish.Position.X));
        var highest = (int)MathF.Floor(start.Position.Y) + StepRows;
        var holes = 0;
        for (var column = Math.Min(from, to); column <= Math.Max(from, to); column++)
        {
            if (!HasGround(column, highest))
                holes++;
        }
        return holes;
    }

    // The finish leads the catalogue after the start.
    static LevelObjectInstance? Finish => LevelManager.LevelObjectCur.ElementAtOrDefault(1)?.Instances.FirstOrDefault();

    static bool HasGround(int column, int highest)
    {
        for (var row = 0; row <= highest; row++)
        {
            if (GridManager.CellAt(column, row, LevelGround.NormalPlane) is not null)
                return true;
        }
        return false;
    }
}
