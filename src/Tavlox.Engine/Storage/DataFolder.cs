namespace Tavlox.Engine;

/// <summary>Where everything that belongs to this player is kept. The host chooses it before the game starts.</summary>
public static class DataFolder
{
    public static string Root { get; private set; } = Path.Combine(Path.GetTempPath(), $"tavlox-{Environment.ProcessId}");

    public static void Open(string root)
    {
        Root = Directory.CreateDirectory(root).FullName;
        Prefs.Forget();
    }

    /// <exception cref="ArgumentException">The path leads out of the folder.</exception>
    public static string PathOf(string relativePath)
    {
        var path = Path.GetFullPath(relativePath, Root);
        return path.StartsWith(Path.TrimEndingDirectorySeparator(Root) + Path.DirectorySeparatorChar, StringComparison.Ordinal)
            ? path
            : throw new ArgumentException($"\"{relativePath}\" is outside the data folder.", nameof(relativePath));
    }
}
