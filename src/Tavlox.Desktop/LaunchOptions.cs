namespace Tavlox.Desktop;

/// <summary>What the command line asked for. Without a server, the game starts its own.</summary>
public sealed record LaunchOptions(string DataFolder, Uri? Server, string? Link);
