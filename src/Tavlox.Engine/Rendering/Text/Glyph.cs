namespace Tavlox.Engine;

/// <summary>One character's shape in a face. Lengths are in ems.</summary>
sealed class Glyph(Face face, int codePoint, ushort id, float advance, bool isBlank)
{
    public Face Face => face;
    public int CodePoint => codePoint;
    public ushort Id => id;
    public float Advance => advance;
    public bool IsBlank => isBlank;

    public float KerningAfter(Glyph? previous) => previous?.Face == face ? face.Kerning(previous, this) : 0;
}
