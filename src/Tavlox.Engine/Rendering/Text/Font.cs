using System.Globalization;
using System.Text;

namespace Tavlox.Engine;

/// <summary>
/// One weight of the game's typeface. What it lacks comes from the typefaces that the game carries for other scripts, and
/// only what those lack from the system's fonts.
/// </summary>
public sealed class Font : IShared
{
    // The typeface's own line: with these, capitals stand in the middle of it.
    public const float Ascent = 0.969f, LineHeight = 1.21f;

    const int Replacement = 0x25A1;

    readonly Lazy<Face> face;
    readonly Lazy<Face?> carried;
    readonly bool bold;
    readonly Dictionary<int, Glyph> glyphs = [];

    Font(string weight, string carriedWeight)
    {
        face = new(() => new Face(FontPack.Read($"/Assets/Inter-{weight}.ttf")));
        carried = new(() => Content.Find($"fonts/NotoSansSC-{carriedWeight}.otf") is { } file ? new Face(file.ReadBytes()) : null);
        bold = weight == "Bold";
    }

    // Chinese strokes are dense: the carried regular weight looks as heavy beside the semi-bold letters as its bold beside the bold.
    public static Font SemiBold { get; } = new("SemiBold", "Regular");
    public static Font Bold { get; } = new("Bold", "Bold");

    /// <summary>The width of one line of plain text.</summary>
    public float Measure(ReadOnlySpan<char> text, float size)
    {
        float width = 0;
        Glyph? previous = null;
        foreach (var rune in text.EnumerateRunes())
        {
            var glyph = GlyphFor(rune);
            width += glyph.KerningAfter(previous) + glyph.Advance;
            previous = glyph;
        }
        return width * size;
    }

    /// <summary>The names of the typefaces that draw a text, the game's own first, or null when one of its characters is in none.</summary>
    public IReadOnlyList<string>? TypefacesOf(string text)
    {
        var names = new List<string>();
        foreach (var rune in text.EnumerateRunes())
        {
            if (Rune.IsWhiteSpace(rune) || Rune.IsControl(rune) || Rune.GetUnicodeCategory(rune) == UnicodeCategory.Format)
                continue;
            var glyph = GlyphFor(rune);
            if (glyph.CodePoint != rune.Value)
                return null;
            if (!names.Contains(glyph.Face.Name))
                names.Add(glyph.Face.Name);
        }
        names.Sort((left, right) => (right == Face.Name).CompareTo(left == Face.Name));
        return names;
    }

    Face Face => face.Value;

    internal void WarmUp() => _ = face.Value;

    /// <summary>Whether a character is drawn with a typeface that comes with the game, whatever the computer has installed.</summary>
    internal bool Carries(Rune rune) =>
        GlyphFor(rune) is var glyph && glyph.CodePoint == rune.Value && (glyph.Face == Face || glyph.Face == carried.Value);

    internal Glyph GlyphFor(Rune rune)
    {
        if (glyphs.TryGetValue(rune.Value, out var glyph))
            return glyph;

        if (Rune.IsControl(rune))
            glyph = GlyphFor(new Rune(' '));
        else
            glyph = face.Value.Find(rune.Value) ?? carried.Value?.Find(rune.Value) ?? SystemFonts.Find(rune.Value, bold)
                ?? face.Value.Find(Replacement)!;
        return glyphs[rune.Value] = glyph;
    }
}
