namespace Tavlox.Level;

/// <summary>A tag with its colour and the name that the server knows it by.</summary>
public readonly record struct LevelTagInfo(LevelTag type, string name, Color color);
