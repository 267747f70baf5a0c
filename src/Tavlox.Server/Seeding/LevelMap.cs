namespace Tavlox.Server.Seeding;

/// <summary>The drawing at the end of a level file: one character a tile, the last line at the bottom.</summary>
sealed class LevelMap(IEnumerable<string> lines)
{
    public const char Ground = '#';

    const int GroundHealth = 5;

    readonly string[] rows = [.. lines.Select(line => line.TrimEnd()).Reverse().SkipWhile(line => line == "")];

    public int Width => rows.Select(row => row.Length).DefaultIfEmpty().Max();

    public int Height => rows.Length;

    /// <summary>What is neither air nor ground, from left to right.</summary>
    public IEnumerable<(char Symbol, Point Tile)> Marks =>
        from x in Enumerable.Range(0, Width)
        from y in Enumerable.Range(0, Height)
        where At(x, y) is not (' ' or '.' or Ground)
        select (At(x, y), new Point(x, y));

    /// <summary>Covers the ground with rectangles. The game turns them back into cells and traces the outlines itself.</summary>
    public List<GroundPolygon> GroundPolygons()
    {
        var polygons = new List<GroundPolygon>();
        var covered = new HashSet<(int, int)>();
        bool IsBare(int x, int y) => At(x, y) == Ground && !covered.Contains((x, y));

        foreach (var (x, y) in Tiles(0, 0, Width, Height).Where(tile => IsBare(tile.X, tile.Y)))
        {
            var (width, height) = (1, 1);
            while (IsBare(x + width, y))
                width++;
            while (Enumerable.Range(x, width).All(column => IsBare(column, y + height)))
                height++;

            covered.UnionWith(Tiles(x, y, width, height));
            var shape = Rectangle(x, y, width, height);
            polygons.Add(new GroundPolygon { Id = polygons.Count + 1, Health = GroundHealth, Shape = shape });
        }

        return polygons;
    }

    char At(int x, int y) => y < rows.Length && x < rows[y].Length ? rows[y][x] : ' ';

    static IEnumerable<(int X, int Y)> Tiles(int left, int bottom, int width, int height) =>
        Enumerable.Range(bottom, height).SelectMany(y => Enumerable.Range(left, width).Select(x => (x, y)));

    static string Rectangle(int left, int bottom, int width, int height)
    {
        var (x, y) = (width / 2f, height / 2f);
        return WireJson.Write(new GroundShape(new Point(left + x, bottom + y), [new(x, y), new(x, -y), new(-x, -y), new(-x, y)]));
    }
}
