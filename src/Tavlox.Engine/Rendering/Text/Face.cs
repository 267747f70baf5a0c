/*
 * Finds characters in one typeface and measures them in ems, so a result holds at whatever size
 * the text is set. Find measures at 1024 pixels and divides; Kerning shapes a pair once through
 * HarfBuzz and keeps the gap by glyph ids. Only a face built from file bytes has a shaper; one
 * built from a typeface alone reports no kerning.
 */
using HarfBuzzSharp;
using SkiaSharp;

namespace Tavlox.Engine;

/// <summary>A font file: its glyphs and the spacing of their pairs.</summary>
sealed class Face(SKTypeface typeface)
{
    const int MeasuringSize = 1024;

    // Pairs are shaped one at a time, so nothing may replace a glyph because of its neighbour.
    static readonly Feature[] NoSubstitutions = [Feature.Parse("-calt"), Feature.Parse("-liga"), Feature.Parse("-ccmp")];

    readonly Dictionary<int, float> kerning = [];
    readonly HarfBuzzSharp.Font? shaper;

    public Face(byte[] file) : this(SKTypeface.FromData(SKData.CreateCopy(file)))
    {
        using var blob = CopyToBlob(file);
        using var face = new HarfBuzzSharp.Face(blob, 0);
        shaper = new HarfBuzzSharp.Font(face);
        shaper.SetScale(MeasuringSize, MeasuringSize);
    }

    public string Name => typeface.FamilyName;

    public SKFont AtSize(float pixels) =>
        new(typeface, pixels)
        {
            Hinting = SKFontHinting.None,
            Subpixel = true,
            LinearMetrics = true,
            Edging = SKFontEdging.Antialias
        };

    public Glyph? Find(int codePoint)
    {
        using var font = AtSize(MeasuringSize);
        ushort id = font.GetGlyph(codePoint);
        // Id 0 is the font's missing glyph; null lets Font.GlyphFor try its next source.
        if (id == 0)
            return null;

        float advance = font.MeasureText([id], out var ink);
        return new Glyph(this, codePoint, id, advance / MeasuringSize, ink.IsEmpty);
    }

    public float Kerning(Glyph left, Glyph right)
    {
        // Ids have 16 bits, so each ordered pair has its own key: 2 then 3 gives 131075.
        int pair = left.Id << 16 | right.Id;
        if (!kerning.TryGetValue(pair, out float gap))
            kerning[pair] = gap = Shape(left, right);
        return gap;
    }

    float Shape(Glyph left, Glyph right)
    {
        if (shaper == null)
            return 0;

        using var buffer = new HarfBuzzSharp.Buffer();
        buffer.AddUtf32([left.CodePoint, right.CodePoint]);
        buffer.GuessSegmentProperties();
        shaper.Shape(buffer, NoSubstitutions);
        // Kerning shows in the first glyph's advance: 600 in the pair against 640 alone gives -40
        // / 1024, about -0.039.
        return (buffer.GetGlyphPositionSpan()[0].XAdvance - shaper.GetHorizontalGlyphAdvance(left.Id)) / (float)MeasuringSize;
    }

    static Blob CopyToBlob(byte[] file)
    {
        using var data = SKData.CreateCopy(file);
        // Duplicate gives the blob its own bytes, since data is freed on return.
        return new Blob(data.Data, file.Length, MemoryMode.Duplicate);
    }
}
