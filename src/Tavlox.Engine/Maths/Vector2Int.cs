/*
 * Pairs whole numbers with exact equality; Round and Floor lead in from a Vector2, and the way
 * back is implicit.
 */
namespace Tavlox.Engine;

/// <summary>A cell of a grid, or a size in pixels.</summary>
public record struct Vector2Int(int X, int Y)
{
    /// <summary>
    /// Halves go to the even cell: 2.5 gives 2, and 3.5 gives 4.
    /// </summary>
    public static Vector2Int Round(Vector2 point) => new(Maths.RoundToInt(point.X), Maths.RoundToInt(point.Y));
    /// <summary>
    /// Goes down below zero too: -0.5 lands in cell -1, where a cast would give 0.
    /// </summary>
    public static Vector2Int Floor(Vector2 point) => new(Maths.FloorToInt(point.X), Maths.FloorToInt(point.Y));

    public static Vector2Int operator +(Vector2Int a, Vector2Int b) => new(a.X + b.X, a.Y + b.Y);
    public static Vector2Int operator -(Vector2Int a, Vector2Int b) => new(a.X - b.X, a.Y - b.Y);
    public static implicit operator Vector2(Vector2Int cell) => new(cell.X, cell.Y);
}
