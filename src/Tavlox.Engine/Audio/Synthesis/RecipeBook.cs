/*
 * Finds sounds by "group/name" in text files. Find and Has split the name and ask Group, which
 * cuts a file into sections of lines and keeps them for the life of the process. Find then has a
 * RecipeReader turn the lines into a new Recipe, using instruments that are read once and shared.
 */
namespace Tavlox.Engine;

/// <summary>The recipes under <c>content/sounds</c>: one file a group, one "[name]" section a sound.</summary>
static class RecipeBook
{
    const string Folder = "sounds";
    const string InstrumentsGroup = "instruments";

    static readonly Dictionary<string, Dictionary<string, List<string>>> groups = new(StringComparer.OrdinalIgnoreCase);

    static Dictionary<string, Instrument> Instruments =>
        field ??= RecipeReader.ReadInstruments(Group(InstrumentsGroup).Values.SelectMany(lines => lines));

    public static IEnumerable<string> Names() => Content.List(Folder)
        .Select(path => Path.GetFileNameWithoutExtension(path))
        .Where(group => group != InstrumentsGroup)
        .SelectMany(group => Group(group).Keys.Select(name => $"{group}/{name}"));

    public static bool Has(string name) => name.Split('/', 2) is [var group, var sound] && Group(group).ContainsKey(sound);

    public static Recipe? Find(string name)
    {
        // A section whose only line starts with '=' borrows another sound, which must be named in
        // full, group included.
        if (name.Split('/', 2) is [var group, var sound] && Group(group).TryGetValue(sound, out var lines))
            return lines is [['=', .. var other]] ? Find(other.Trim()) : new RecipeReader(Instruments).Read(lines);

        Log.Warning($"No sound named '{name}'");
        return null;
    }

    static Dictionary<string, List<string>> Group(string group)
    {
        if (groups.TryGetValue(group, out var sections))
            return sections;

        // Stored before reading, so a group without a file stays empty and is not looked for
        // again.
        groups[group] = sections = new(StringComparer.OrdinalIgnoreCase);
        // Lines ahead of the first header land in this list, which no section holds, and are
        // dropped.
        List<string> section = [];
        var text = Content.ReadText($"{Folder}/{group}.txt") ?? "";
        foreach (var line in text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            // Add throws when a name repeats within the group, even in different case.
            if (line is ['[', .. var name, ']'])
                sections.Add(name, section = []);
            else if (line[0] != '#')
                section.Add(line);
        }
        return sections;
    }
}
