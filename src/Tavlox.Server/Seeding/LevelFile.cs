/*
 * Reads a level file in one pass of its constructor, which leaves the finished level in the
 * properties. The text is split at the map heading; the statements above it fill the settings, the
 * mission and the shared tables of names, legend, placements and pipes. Only then are the elements
 * and the ground built from those tables and the map, and the totals and the id checked against
 * the result. A mistake found here ends the reading with a ContentException that names the file.
 */
namespace Tavlox.Server.Seeding;

/// <summary>One level of content/levels, read from its text. content/README.md describes the format.</summary>
sealed partial class LevelFile
{
    const string MapHeading = "map";

    // In tiles: air above the drawing to jump in, and the least size that fills the screen.
    const int Headroom = 12;
    const int MinWidth = 50;
    const int MinHeight = 30;

    readonly string path;
    readonly GameCatalogue catalogue;
    /// <summary>
    /// Maps the names of objects and variables to their ids. It is handed to the placements only
    /// after the whole header is read, so a program may use a variable declared below it.
    /// </summary>
    readonly ProgramNames names = new([], []);
    readonly List<object> variables = [];
    readonly Dictionary<char, Placement> legend = [];
    readonly List<(Placement What, Point Tile)> placed = [];
    readonly List<Point[]> pipes = [];

    public LevelFile(string path, string[] text, GameCatalogue catalogue)
    {
        (this.path, this.catalogue) = (path, catalogue);
        // Without a map heading the header is the whole text and the map is empty. The heading may
        // have spaces after it but not before it.
        var header = text.TakeWhile(line => line.TrimEnd() != MapHeading).ToList();
        var map = new LevelMap(text.Skip(header.Count + 1));
        // A drawing of 10 rows gives 10 + 12 = 22, raised to 30; one of 25 rows gives 37.
        // Published is the kind unless a template or mission line changes it.
        Settings = new Level
        {
            Kind = LevelKind.Published,
            Width = Math.Max(map.Width, MinWidth),
            Height = Math.Max(map.Height + Headroom, MinHeight),
        };

        foreach (var line in Line.Parse(path, header))
        {
            ReadStatement(line);
            line.End();
        }

        // Needs the statements done, because it uses the universe, the legend and the names.
        // Elements and polygons are both numbered from 1 without gaps, which is why their counts
        // serve as the last ids below.
        Body = new LevelBody(BuildElements(map), map.GroundPolygons());
        Settings.Variables = WireJson.Write(variables);
        (Settings.LastElementId, Settings.LastPolygonId) = (Body.Elements.Count, Body.Polygons.Count);
        Settings.Weight = Body.Elements.Sum(element => element.Weigh()) + Body.Polygons.Sum(polygon => polygon.Weigh());
        // Comes after the statements because the allowed range depends on the kind, which may be
        // set below the id line. A mission or template without an id line keeps 0 and is refused.
        CheckId();
    }

    public int Id { get; private set; }
    public Level Settings { get; }
    public LevelBody Body { get; }
    public int Tags { get; private set; }
    public bool Featured { get; private set; }
    public Mission? Mission { get; private set; }

    void ReadStatement(Line line)
    {
        switch (line.Next())
        {
            case "id": Id = line.NextInt(); break;
            case "name": Settings.Name = ReadName(line); break;
            case "tags": Tags = ReadTags(line); break;
            case "featured": Featured = true; break;
            case "template": Settings.Kind = LevelKind.Template; break;
            case "mission": ReadMission(line); break;
            case "universe": Settings.Universe = line.Choice<Universe>(line.Next()); break;
            case "theme": Settings.Theme = line.NextInt(); break;
            case "ambience": Settings.Ambience = line.NextInt(); break;
            case "variable": ReadVariable(line); break;
            case "pipe": pipes.Add([.. line.Rest().Select(line.Point)]); break;
            case "place": ReadPlace(line); break;
            // A single character followed by = is a legend entry. Without the = it falls through
            // to the error below.
            case [var symbol] when line.Flag("="): ReadLegend(symbol, line); break;
            case var word: throw line.Error($"{word} means nothing here");
        }
    }

    static string ReadName(Line line) => Line.Unquote(line.Next()) is { Length: <= Level.MaxNameLength } name
        ? name
        : throw line.Error($"a name has at most {Level.MaxNameLength} characters");

    static int ReadTags(Line line)
    {
        try
        {
            // A refusal is meant for a player's request, so it is turned into a content error that
            // carries the line.
            return LevelTags.Parse(line.Rest());
        }
        catch (Refusal refusal)
        {
            throw line.Error(refusal.Message);
        }
    }

    void ReadVariable(Line line)
    {
        // The id is the variable's index in the list, so it is taken before the variable is added:
        // 0 for the first, 1 for the second.
        var (name, idVariable) = (line.Next(), variables.Count);
        if (!names.Variables.TryAdd(name, idVariable))
            throw line.Error($"there are two variables named {name}");
        variables.Add(new { idVariable, name, value = 0, saveOnCheckPoint = line.Flag("keep") });
    }

    void ReadMission(Line line)
    {
        Settings.Kind = LevelKind.Mission;
        Settings.MapIndex = line.Option("place", 1);
        Mission = new Mission
        {
            Type = line.Option("type", MissionType.Build),
            Island = line.Option("island", 0),
            StarsToUnlock = line.Option("stars", 0),
            TwoStarLimit = line.Option("two", 0),
            ThreeStarLimit = line.Option("three", 0),
            Abilities = line.Option("abilities", Mission.DefaultAbilities),
        };
        // after=3,7 becomes [3, 7]; without the option it stays null, which is different from an
        // empty list.
        int[]? after = line.Option("after", "") is not "" and var ids ? [.. ids.Split(',').Select(line.Int)] : null;
        var camera = line.Option("camera", "") is not "" and var fixedAt ? FixedCamera(line, fixedAt) : default;
        // FixedCamera insists on a size above 0, so a camera that was given never equals the
        // default, even at 0,0.
        if (after is not null || camera != default)
            Mission.Data = WireJson.Write(new MissionData(camera.X, camera.Y, camera.Size, after));

        var lesson = new LessonFile();
        foreach (var child in line.Children)
        {
            // The lesson leaves a line that is not its own unread, so ReadAllowance can still take
            // its first word. Mission must be set before this loop, as allowances are added to it.
            if (!lesson.Read(child))
                ReadAllowance(child);
            child.End();
        }

        try
        {
            if (!lesson.IsEmpty)
                Mission.Keep(lesson.Lesson);
        }
        catch (Refusal refusal)
        {
            throw line.Error(refusal.Message);
        }
    }

    // camera=X,Y,SIZE: the view stays centred there, SIZE tiles from its centre to its top.
    static (float X, float Y, float Size) FixedCamera(Line line, string word) =>
        word.Split(',') is [var x, var y, var size] && line.Number(size) > 0
            ? (line.Number(x), line.Number(y), line.Number(size))
            : throw line.Error($"{word} is not a camera like 20,10,10");

    void ReadAllowance(Line allowance)
    {
        var name = allowance.Next();
        var block = BlockKind.Find(name);
        // A block's name wins over an object's. The catalogue is searched only when no block
        // matches, and that search throws if it finds nothing either. The first argument tells
        // which of the two the id belongs to.
        Mission!.Allow(block is not null, block?.Code ?? FindEntry(allowance, name).Id, allowance.NextInt());
    }

    void CheckId()
    {
        // Missions and templates both start at 1, so their ranges overlap; LevelSeeder is what
        // catches two files with the same id.
        var (min, max) = Settings.Kind switch
        {
            LevelKind.Mission => (1, Level.MaxMissionId),
            LevelKind.Template => (1, Level.FirstPlayerLevelId - 1),
            _ => (Level.MaxMissionId + 2, Level.FirstPlayerLevelId - 1),
        };
        if (Id < min || Id > max)
            throw Error($"this kind of level needs an id from {min} to {max}");
    }

    ContentException Error(string problem) => new($"{path}: {problem}");
}
