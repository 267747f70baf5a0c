namespace Tavlox.App;

/// <summary>Marks an object whose atlas is to be split. It does nothing by itself.</summary>
public sealed class SplitAtlas : Component;
