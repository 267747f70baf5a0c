using SkiaSharp;

namespace Tavlox.Engine;

/// <summary>Looks through the installed fonts for characters that the game's typeface lacks, such as Chinese.</summary>
static class SystemFonts
{
    static readonly Dictionary<string, Face> Used = [];

    public static Glyph? Find(int codePoint)
    {
        foreach (var face in Used.Values)
            if (face.Find(codePoint) is { } glyph)
                return glyph;

        foreach (var typeface in Candidates(codePoint))
        {
            if (typeface == null || new Face(typeface).Find(codePoint) is not { } glyph)
                continue;
            Used[typeface.FamilyName] = glyph.Face;
            return glyph;
        }
        return null;
    }

    // Not every system can match by character; there, each family is tried in turn.
    static IEnumerable<SKTypeface?> Candidates(int codePoint) =>
        SKFontManager.Default.FontFamilies.Select(family => SKFontManager.Default.MatchFamily(family, SKFontStyle.Bold))
            .Prepend(SKFontManager.Default.MatchCharacter(codePoint));
}
