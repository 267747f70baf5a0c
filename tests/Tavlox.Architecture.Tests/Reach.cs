namespace Tavlox.Architecture.Tests;

/// <summary>A file of one game folder that names things of another; <paramref name="Names"/> are the types it reaches for.</summary>
sealed record Reach(string File, string From, string To, IReadOnlyList<string> Names)
{
    /// <summary>How the list of reaches that stay writes this one.</summary>
    public string Line => $"{File} -> {To}";

    public override string ToString() => $"{Line}   ({string.Join(", ", Names)})";
}
