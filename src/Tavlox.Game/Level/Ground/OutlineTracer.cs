namespace Tavlox.Level;

/// <summary>Walks clockwise around a patch of ground cells and collects the corners that it passes.</summary>
public static class OutlineTracer
{
    const int Right = 2, Down = 3;

    // Left, up, right, down. Turning right into heading h passes corner h of CellShape.Square.
    static readonly (int X, int Y)[] Headings = [(-1, 0), (0, 1), (1, 0), (0, -1)];

    /// <summary>A walk starts at a cell with nothing to its right or below it, which no other walk has visited.</summary>
    public static bool IsStart(GridTile tile, int plane) =>
        tile.GroundObject[plane] is { UsedForOutline: false }
        && GridManager.CellAt(tile.x + 1, tile.y, plane) == null
        && GridManager.CellAt(tile.x, tile.y - 1, plane) == null;

    /// <summary>The outline of the patch, relative to the centre of the start tile. Marks the cells that it visits.</summary>
    public static List<Vector2> Trace(GridTile start, int plane)
    {
        var corners = new List<Vector2>();
        var (x, y, heading) = (start.x, start.y, Right);
        bool groundAbove = GridManager.CellAt(x, y + 1, plane) != null;

        // The start cell's upper side is passed on the way back.
        int firstTurn = 1;
        do
        {
            var cell = GridManager.CellAt(x, y, plane)!;
            cell.UsedForOutline = true;
            if (TurnAround(cell, x, y, heading, firstTurn, new Vector2(x - start.x, y - start.y), corners) is not { } next)
                break;

            (x, y, heading, firstTurn) = (x + Headings[next].X, y + Headings[next].Y, next, 0);
        }
        while (x != start.x || y != start.y || (groundAbove && heading != Down));

        if (corners[^1] == corners[0])
            corners.RemoveAt(corners.Count - 1);
        return WithoutStraightRuns(corners);
    }

    /// <summary>Tries left, straight on, right and back, adding a corner for each side passed; null for a lone cell.</summary>
    static int? TurnAround(LevelGround.Object cell, int x, int y, int heading, int firstTurn, Vector2 offset,
        List<Vector2> corners)
    {
        for (int turn = firstTurn; turn < firstTurn + Headings.Length; turn++)
        {
            int way = (heading + turn + Headings.Length - 1) % Headings.Length;
            if (turn > 0 && cell.Points.Contains(CellShape.Square[way]))
                corners.Add(CellShape.Square[way] + offset);
            if (GridManager.CellAt(x + Headings[way].X, y + Headings[way].Y, cell.Ghost) != null)
                return way;
        }
        return null;
    }

    static List<Vector2> WithoutStraightRuns(List<Vector2> corners)
    {
        var kept = new List<Vector2>();
        for (int i = 0; i < corners.Count; i++)
        {
            Vector2 arriving = corners[i] - corners[(i + corners.Count - 1) % corners.Count];
            Vector2 leaving = corners[(i + 1) % corners.Count] - corners[i];

            // Saved outlines keep their last point on a level run; dropping it would move every piece's centre.
            bool closesLevelRun = i == corners.Count - 1 && leaving.Y == 0;
            if (arriving != leaving || closesLevelRun)
                kept.Add(corners[i]);
        }
        return kept;
    }
}
