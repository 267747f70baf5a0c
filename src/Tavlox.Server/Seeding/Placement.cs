namespace Tavlox.Server.Seeding;

/// <summary>A line of a level file that says which object to place and how it is set; it may be placed many times.</summary>
sealed class Placement
{
    readonly Line line;
    readonly Element model;
    readonly Point offset;
    string? program;

    public Placement(Line line, ObjectEntry entry)
    {
        this.line = line;
        Entry = entry;
        Name = line.Option("as", "");
        offset = new Point(entry.Width / 2f + line.Option("dx", 0f), entry.Height / 2f + line.Option("dy", 0f));
        model = new Element
        {
            Type = entry.Id,
            Layer = line.Flag("front") ? Element.FrontLayer : line.Flag("back") ? 0 : DefaultLayer(entry.Type),
            Health = line.Option("health", entry.Health),
            Flip = line.Flag("flip") ? -1 : 1,
            Rotation = line.Option("rotate", 0f),
            Gravity = ObjectFiles.ReadGravity(line, entry.Gravity),
            MoveSpeed = line.Option("speed", entry.Speed),
            FireSpeed = line.Option("fire", 1),
            Rights = line.Option("rights", (MissionRights)0),
            Program = line.Flag("idle") ? "[]" : entry.Program,
        };
        line.End();
    }

    public ObjectEntry Entry { get; }

    /// <summary>What programs call it; empty if they do not.</summary>
    public string Name { get; }

    public ContentException Error(string problem) => line.Error(problem);

    /// <summary>The object, with the bottom left corner of its footprint on a tile.</summary>
    public Element At(Point tile, int id, ProgramNames names, bool inMission) => model with
    {
        Id = id,
        X = tile.X + offset.X,
        Y = tile.Y + offset.Y,
        Rights = model.Rights | (inMission ? MissionRights.WasPlaceByLD : 0),
        Program = program ??= line.Children.Count > 0 ? ProgramCompiler.Compile(line.Children, names) : model.Program,
    };

    static int DefaultLayer(ObjectType type) => type switch
    {
        ObjectType.DECO_BACK => 0,
        ObjectType.DECO_FRONT => Element.FrontLayer,
        _ => Element.MainLayer,
    };
}
