namespace Tavlox.Editor;

/// <summary>A section of the object palette; its value is its bit in the filter. OBJECT holds the decorations.</summary>
public enum PaletteSection { IA, TILE, BONUS, OBJECT, CUSTOM }
