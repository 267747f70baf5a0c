/*
 * Picks a cell's outline from its neighbours on the same plane, as one of five shared corner lists
 * relative to the cell's centre. The four sides are looked up first, and a diagonal neighbour only
 * where exactly two adjacent sides have ground.
 */
namespace Tavlox.Level;

/// <summary>The corners of a ground cell: a square, or a slope where the ground steps diagonally.</summary>
public static class CellShape
{
    static readonly Vector2 LowerLeft = new(-0.5f, -0.5f), UpperLeft = new(-0.5f, 0.5f);
    static readonly Vector2 UpperRight = new(0.5f, 0.5f), LowerRight = new(0.5f, -0.5f);

    /// <summary>Clockwise from the lower left corner.</summary>
    public static readonly IReadOnlyList<Vector2> Square = [LowerLeft, UpperLeft, UpperRight, LowerRight];

    /// <summary>
    /// The triangles also run clockwise, and each is named after the corner where its two full
    /// sides meet.
    /// </summary>
    static readonly Vector2[] UpperRightHalf = [LowerRight, UpperLeft, UpperRight];
    static readonly Vector2[] UpperLeftHalf = [LowerLeft, UpperLeft, UpperRight];
    static readonly Vector2[] LowerRightHalf = [LowerRight, LowerLeft, UpperRight];
    static readonly Vector2[] LowerLeftHalf = [LowerRight, LowerLeft, UpperLeft];

    public static IReadOnlyList<Vector2> Of(GridTile tile, int plane)
    {
        // A neighbour off the grid counts as empty.
        bool Ground(int right, int up) => GridManager.CellAt(tile.x + right, tile.y + up, plane) != null;

        // With ground only right and above, a cell at (1, -1) or (-1, 1) continues the diagonal,
        // so the lower left corner is cut off.
        return (Left: Ground(-1, 0), Right: Ground(1, 0), Up: Ground(0, 1), Down: Ground(0, -1)) switch
        {
            (Left: false, Right: true, Up: true, Down: false) when Ground(1, -1) || Ground(-1, 1) => UpperRightHalf,
            (Left: true, Right: false, Up: true, Down: false) when Ground(1, 1) || Ground(-1, -1) => UpperLeftHalf,
            (Left: false, Right: true, Up: false, Down: true) when Ground(1, 1) || Ground(-1, -1) => LowerRightHalf,
            (Left: true, Right: false, Up: false, Down: true) when Ground(1, -1) || Ground(-1, 1) => LowerLeftHalf,
            _ => Square,
        };
    }
}
