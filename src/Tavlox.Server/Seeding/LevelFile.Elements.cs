/*
 * Turns the legend, the placed objects and the pipes of a level file into its elements. The
 * statement readers first fill the legend and the list of placements; BuildElements then adds the
 * marks of the map to that list, checks it, numbers it and makes the elements. It changes the
 * shared lists, so it must run once, after the header is read.
 */
namespace Tavlox.Server.Seeding;

sealed partial class LevelFile
{
    const char StartSymbol = 'S';
    const char FinishSymbol = 'F';

    void ReadLegend(char symbol, Line line)
    {
        if (!legend.TryAdd(symbol, ReadPlacement(line)))
            throw line.Error($"{symbol} is already in the legend");
    }

    void ReadPlace(Line line)
    {
        var tile = line.Point(line.Next());
        placed.Add((ReadPlacement(line), tile));
    }

    Placement ReadPlacement(Line line) => new(line, FindEntry(line, line.Next()));

    ObjectEntry FindEntry(Line line, string name) =>
        Array.Find(catalogue.Objects, entry => entry.Name == name) ?? throw line.Error($"the catalogue has no {name}");

    List<Element> BuildElements(LevelMap map)
    {
        var finishId = ObjectEntry.FinishId(Settings.Universe);
        // TryAdd leaves a legend line for S or F in force, so a level can give its start or finish
        // other settings.
        legend.TryAdd(StartSymbol, Plain(ObjectEntry.StartId));
        legend.TryAdd(FinishSymbol, Plain(finishId));
        foreach (var (symbol, tile) in map.Marks)
        {
            var what = legend.GetValueOrDefault(symbol) ?? throw Error($"{symbol} at {tile.X},{tile.Y} is not in the legend");
            placed.Add((what, tile));
        }

        // Counts objects from the map and from place lines together, so either may supply the
        // start and the finish.
        int CountOf(int type) => placed.Count(one => one.What.Entry.Id == type);
        if (CountOf(ObjectEntry.StartId) != 1 || CountOf(finishId) != 1)
            throw Error("a level has one start and one finish");

        // The game takes the first object of the main layer for the start.
        var ordered = placed.OrderBy(one => one.What.Entry.Id != ObjectEntry.StartId).ToList();
        // Names get their ids before the first element is built, so that an object can refer to
        // one further down the list. The ids here and below must both be index + 1.
        foreach (var (index, (what, _)) in ordered.Index())
            Register(what, index + 1);

        return
        [
            .. ordered.Select((one, index) => one.What.At(one.Tile, index + 1, names, Mission is not null)),
            .. pipes.Select((tiles, index) => Pipe(tiles, ordered.Count + index + 1)),
        ];
    }

    void Register(Placement what, int id)
    {
        // Checked only now because the universe line may come after the placements.
        if (!what.Entry.IsIn(Settings.Universe))
            throw what.Error($"{what.Entry.Name} does not exist in the universe {Settings.Universe}");
        if (what.Name != "" && !names.Objects.TryAdd(what.Name, id))
            throw what.Error($"more than one object is named {what.Name}");
    }

    Placement Plain(int id) =>
        new(new Line(path, 0, 0, []), catalogue.FindObject(id) ?? throw Error($"the catalogue lacks {id}"));

    Element Pipe(Point[] tiles, int id)
    {
        if (tiles.Length < 2)
            throw Error("a pipe needs two places or more");

        // The path is stored relative to its centre: tiles 2,3 and 6,3 have the centre 4,3, the
        // points -2,0 and 2,0, and an element at 4.5,3.5, the middle of the tile.
        var (x, y) = (tiles.Average(tile => tile.X), tiles.Average(tile => tile.Y));
        var skin = Settings.Universe - Universe.Tundo;
        var shape = WireJson.Write(new PipeShape(skin, [.. tiles.Select(tile => new Point(tile.X - x, tile.Y - y))]));
        return new Element { Id = id, Type = ObjectEntry.PipeId, Health = -1, X = x + 0.5f, Y = y + 0.5f, PipePath = shape };
    }
}
