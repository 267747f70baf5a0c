namespace Tavlox.Core;

/// <summary>The world style of a level. The names are part of template paths.</summary>
public enum Universe { tundo, forest, castle }
