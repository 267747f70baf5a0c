/*
 * Turns the text files of the objects folder into entries sorted by palette position. Read takes
 * the files in name order, has Line.Parse split each one, and passes each line to ReadEntry, which
 * takes the leading words and then the named options, with a default for each that is absent.
 * Entries that clash, or hold a value not allowed here, stop the load with an error made by their
 * line.
 */
namespace Tavlox.Server.Catalogue;

/// <summary>Reads content/catalogue/objects: one line an object, with its start program indented below it.</summary>
static class ObjectFiles
{
    // Leaves the front of the palette to the entries that name their position.
    const int FirstFreePosition = 100;

    public static ObjectEntry[] Read(string folder, Substance[] substances, int starterStock)
    {
        var entries = new List<ObjectEntry>();
        // The file system promises no order, and default positions depend on it, so the paths are
        // sorted the same way on each machine.
        foreach (var path in Directory.GetFiles(folder, "*.txt").Order(StringComparer.Ordinal))
        {
            foreach (var line in Line.Parse(path, File.ReadAllLines(path)))
            {
                // The default position counts the entries read so far, including those with a
                // position of their own: the third object read gets 102.
                var entry = ReadEntry(line, substances, starterStock, FirstFreePosition + entries.Count);
                // Compares with the entries of earlier files too, so ids and names are unique
                // across the whole folder.
                if (entries.Find(other => other.Id == entry.Id || other.Name == entry.Name) is { } clash)
                    throw line.Error($"{clash.Id} {clash.Name} has the same id or name");
                entries.Add(entry);
            }
        }

        // The game puts start, finish and ground in their places as they arrive, so they must come first.
        return [.. entries.OrderBy(entry => entry.Position)];
    }

    static ObjectEntry ReadEntry(Line line, Substance[] substances, int starterStock, int position)
    {
        // The tuple is evaluated from left to right, so this order is the order of the words on
        // the line.
        var (id, type, name) = (line.NextInt(), line.Choice<ObjectType>(line.Next()), line.Next());
        // "2x3" is 2 wide and 3 high. A lone "2" gives a square, as the first and the last part
        // are then the same.
        var size = line.Option("size", "1x1").Split('x');
        var entry = new ObjectEntry(id, name, type)
        {
            Width = line.Int(size[0]),
            Height = line.Int(size[^1]),
            Universe = line.Option("universe", Universe.All),
            Quality = line.Option("quality", Quality.Common),
            Position = line.Option("position", position),
            IsConsumable = !line.Flag("unlimited"),
            StarterStock = line.Option("stock", starterStock),
            Health = line.Option("health", 100),
            Mass = line.Option("mass", 1),
            Gravity = ReadGravity(line, type == ObjectType.IA ? 1 : 2),
            Speed = line.Option("speed", 3),
            SubstanceId = ReadSubstance(line, substances),
            Tags = line.Option("tags", "").Split(',', StringSplitOptions.RemoveEmptyEntries),
            Program = ProgramCompiler.Compile(line.Children, ProgramNames.None),
        };
        line.End();
        return entry;
    }

    /// <summary>
    /// On the wire 1 is on and 2 is off. The fallback applies when the option is absent: ReadEntry
    /// passes 1 for an IA object and 2 for the other types.
    /// </summary>
    public static int ReadGravity(Line line, int fallback) => line.Option("gravity", "") switch
    {
        "" => fallback,
        "on" => 1,
        "off" => 2,
        _ => throw line.Error("gravity is on or off"),
    };

    static int ReadSubstance(Line line, Substance[] substances)
    {
        var name = line.Option("substance", "");
        var index = Array.FindIndex(substances, substance => substance.Name == name);
        // FindIndex gives -1 when no name was set, which becomes 0, the game's own default; the
        // first substance becomes 1. A name that is not in the list is an error.
        return index >= 0 || name == "" ? index + 1 : throw line.Error($"there is no substance {name}");
    }
}
