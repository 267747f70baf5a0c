using Tavlox.Core;

namespace Tavlox.Level;

public sealed partial class LevelGround
{
    /// <summary>Replaces the cells by those inside the saved polygons or, in a level without any, by the cell records.</summary>
    public static void LoadAll(List<Object.Data> cells, GroundPolygonList? polygons) =>
        Object.LoadAll(polygons is { Grounds.Count: > 0 } ? polygons.Grounds.SelectMany(CellsInside) : cells);

    /// <summary>The empty-ground marker has no points, and so gives no cells.</summary>
    static IEnumerable<Object.Data> CellsInside(GroundPolygon polygon)
    {
        if (polygon.Points.Count == 0)
            yield break;

        var outline = polygon.Points.ConvertAll(point => point + polygon.Pos);
        var (min, max) = Polygons.GetPolygonLimits(outline);

        // The centre of a slope lies on the outline itself, and must count as inside.
        var grown = Polygons.GetPolygonWithOffset(outline);
        int id = 0;
        for (int x = (int)MathF.Max(min.X, 0); x < MathF.Min(max.X, GridManager.GridWidth); x++)
        {
            for (int y = (int)MathF.Max(min.Y, 0); y < MathF.Min(max.Y, GridManager.GridHeight); y++)
            {
                if (Polygons.IsPointInPolygon(new Vector2(x + 0.5f, y + 0.5f), grown))
                    yield return new() { iD = id++, health = polygon.Health, pos = new(x, y), ghost = polygon.Ghost };
            }
        }
    }
}
