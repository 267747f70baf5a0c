namespace Tavlox.Economy;

/// <summary>
/// Where keys lead from tile i of n laid out in rows of c: the grid wraps around both ways, and a column that the
/// shorter last row lacks leads to the last tile.
/// </summary>
public static class TileGrid
{
    /// <summary>-1 is the category tab beside the grid.</summary>
    public static int Left(int i, int c) => i % c == 0 ? -1 : i - 1;

    public static int Right(int i, int n) => i == n - 1 ? 0 : i + 1;

    public static int? Up(int i, int n, int c)
    {
        var lastRowLength = (n - 1) % c;
        if (i >= c)
            return i - c;
        if (i <= lastRowLength)
            return n - 1 - lastRowLength + i;
        return i < n - c ? n - 1 : null;
    }

    public static int? Down(int i, int n, int c)
    {
        if (i < n - c)
            return i + c;
        // Only a row above a shorter last row leads to the last tile; a full last row wraps to the top.
        if (i / c < (n - 1) / c)
            return n - 1;
        return i >= c ? i % c : null;
    }
}
