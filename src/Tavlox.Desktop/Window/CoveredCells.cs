using Tavlox.Engine;

namespace Tavlox.Desktop;

/// <summary>
/// Square cells of the screen, each marked once opaque pixels are known to cover all of it. Painting back from the last
/// triangle, what lies only in marked cells would be painted over and need not be painted at all.
/// </summary>
sealed class CoveredCells
{
    public const int Side = 16;

    bool[] covered = [];
    int width, height, columns, rows;

    public void Reset(int screenWidth, int screenHeight)
    {
        (width, height) = (screenWidth, screenHeight);
        (columns, rows) = ((width + Side - 1) / Side, (height + Side - 1) / Side);
        if (covered.Length < columns * rows)
            covered = new bool[columns * rows];
        else
            Array.Clear(covered, 0, columns * rows);
    }

    public bool IsCovered(int column, int row) => covered[row * columns + column];

    public bool CoversScreen => Array.IndexOf(covered, false, 0, columns * rows) < 0;

    /// <summary>The cells that pixels whose centres lie in a box of screen pixels belong to.</summary>
    public (int Left, int Bottom, int Right, int Top) Touched(Rect box) =>
        ((int)(box.X / Side), (int)(box.Y / Side), (int)MathF.Ceiling(box.Right / Side) - 1,
            (int)MathF.Ceiling(box.Top / Side) - 1);

    /// <summary>Whether everything that could be painted in a box, already clipped to the screen, would be painted over.</summary>
    public bool Hides(Rect box)
    {
        var (left, bottom, right, top) = Touched(box);
        for (int row = bottom; row <= top; row++)
            for (int column = left; column <= right; column++)
                if (!covered[row * columns + column])
                    return false;
        return true;
    }

    /// <summary>Marks the cells that lie wholly inside a convex polygon, given in order, and inside a clip.</summary>
    public void MarkInside(ReadOnlySpan<Vector2> corners, Rect clip)
    {
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (var corner in corners)
            (minX, minY, maxX, maxY) = (MathF.Min(minX, corner.X), MathF.Min(minY, corner.Y),
                MathF.Max(maxX, corner.X), MathF.Max(maxY, corner.Y));

        // Cells wholly inside the box; the last row and column may reach past the screen's edge, and count as theirs.
        int left = (int)MathF.Ceiling(MathF.Max(minX, clip.X) / Side);
        int bottom = (int)MathF.Ceiling(MathF.Max(minY, clip.Y) / Side);
        int right = CellBelow(MathF.Min(maxX, clip.Right), width, columns);
        int top = CellBelow(MathF.Min(maxY, clip.Top), height, rows);
        float turn = Turn(corners);
        if (turn == 0)
            return;
        for (int row = bottom; row <= top; row++)
            for (int column = left; column <= right; column++)
                if (!covered[row * columns + column] && CellInside(corners, turn, column, row))
                    covered[row * columns + column] = true;
    }

    // The last cell whose far edge, clamped to the screen, does not pass the limit.
    static int CellBelow(float limit, int screenSide, int cells) =>
        limit >= screenSide ? cells - 1 : (int)MathF.Floor(limit / Side) - 1;

    bool CellInside(ReadOnlySpan<Vector2> corners, float turn, int column, int row)
    {
        float x0 = column * Side, y0 = row * Side;
        float x1 = MathF.Min(x0 + Side, width), y1 = MathF.Min(y0 + Side, height);
        return Inside(corners, turn, x0, y0) && Inside(corners, turn, x1, y0) && Inside(corners, turn, x1, y1)
            && Inside(corners, turn, x0, y1);
    }

    static bool Inside(ReadOnlySpan<Vector2> corners, float turn, float x, float y)
    {
        for (int i = 0; i < corners.Length; i++)
        {
            var (a, b) = (corners[i], corners[(i + 1) % corners.Length]);
            if (((b.X - a.X) * (y - a.Y) - (b.Y - a.Y) * (x - a.X)) * turn < 0)
                return false;
        }
        return true;
    }

    /// <summary>The polygon's winding, 1 or -1, or 0 when it is not convex and nothing may be taken as inside it.</summary>
    static float Turn(ReadOnlySpan<Vector2> corners)
    {
        float turn = 0;
        for (int i = 0; i < corners.Length; i++)
        {
            var (a, b, c) = (corners[i], corners[(i + 1) % corners.Length], corners[(i + 2) % corners.Length]);
            float cross = (b.X - a.X) * (c.Y - b.Y) - (b.Y - a.Y) * (c.X - b.X);
            if (cross == 0)
                continue;
            if (turn != 0 && MathF.Sign(cross) != turn)
                return 0;
            turn = MathF.Sign(cross);
        }
        return turn;
    }
}
