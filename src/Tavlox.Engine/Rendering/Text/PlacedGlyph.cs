namespace Tavlox.Engine;

/// <summary>A character of a laid-out text, placed from the text's top left with y up.</summary>
record struct PlacedGlyph(Glyph Glyph, int Index, float Size, Color? Color, bool IsLineBreak)
{
    public float X { get; set; }
    public float Baseline { get; set; }
    public readonly float Right => IsLineBreak ? X : X + Glyph.Advance * Size;
}
