using Tavlox.Core;

namespace Tavlox.Level;

/// <summary>
/// The code that turns saved ground into pieces runs first in the frame that builds a process's first level, and compiling
/// it there made that frame longer. Going once over a single cell on a worker compiles it while the curtain closes.
/// </summary>
public static class GroundCodeAhead
{
    public static Task Compile() => Task.Run(() =>
    {
        // One cell, as a saved polygon holds it: relative to its centre.
        var cell = new GroundPolygon(CellShape.Square, new Vector2(0.5f, 0.5f), LevelGround.NormalPlane, 0, 0);
        var outline = cell.Points.ConvertAll(point => point + cell.Pos);
        var (min, max) = Polygons.GetPolygonLimits(outline);
        var grown = Polygons.GetPolygonWithOffset(outline);
        _ = Polygons.IsPointInPolygon((min + max) / 2, grown) && CellShape.Square.Contains(CellShape.Square[0] + grown[0]);
        _ = outline.SequenceEqual(grown);
    });
}
