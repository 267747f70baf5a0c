namespace Tavlox.Architecture.Tests;

/// <summary>
/// The list of reaches that run up the layers and stay. A line "## reason" gives the reason of the lines below it, each
/// "File -> Folder"; lines starting with one "#" are notes.
/// </summary>
sealed class ReachesThatStay
{
    public const string FileName = "ReachesThatStay.txt";

    public IReadOnlyList<(string Line, string Reason)> Entries { get; }

    /// <summary>Lines that are no entry, or an entry with no reason above it.</summary>
    public IReadOnlyList<string> Unreadable { get; }

    ReachesThatStay(IReadOnlyList<(string, string)> entries, IReadOnlyList<string> unreadable) =>
        (Entries, Unreadable) = (entries, unreadable);

    public static ReachesThatStay Load() =>
        Parse(File.ReadAllLines(Path.Combine(GameCode.Root, "tests", "Tavlox.Architecture.Tests", FileName)));

    public static ReachesThatStay Parse(IEnumerable<string> lines)
    {
        var (entries, unreadable, reason) = (new List<(string, string)>(), new List<string>(), "");
        foreach (var raw in lines)
        {
            var line = raw.Trim();
            if (line.StartsWith("##"))
                reason = line[2..].Trim();
            else if (line.Length == 0 || line.StartsWith('#'))
                continue;
            else if (reason.Length == 0 || line.Split(" -> ") is not [var file, var folder] || !Layers.Folders.Contains(folder) || !file.EndsWith(".cs"))
                unreadable.Add(line);
            else
                entries.Add((line, reason));
        }

        return new(entries, unreadable);
    }
}
