using System.Runtime.InteropServices;
using System.Text;

namespace Tavlox.Engine;

/// <summary>
/// A text broken into lines and placed glyph by glyph. It needs no window, and does no work while nothing changes.
/// </summary>
public sealed partial class TextLayout
{
    // A text given exactly its own measured width must not wrap for a rounding error.
    const float Slack = 0.05f;

    static readonly Markup Tags = new();

    readonly List<PlacedGlyph> glyphs = [];
    readonly List<Line> lines = [];
    float maxWidth;

    public string Text { get; private set; } = "";
    public TextStyle Style { get; private set; }

    /// <summary>The widest line by the height of all lines; an empty text is one line high.</summary>
    public Vector2 Size { get; private set; }

    public int LineCount => lines.Count;

    internal ReadOnlySpan<PlacedGlyph> Glyphs => CollectionsMarshal.AsSpan(glyphs);

    float AlignX => (int)Style.Align % 3 / 2f;
    float AlignY => (int)Style.Align / 3 / 2f;

    public TextLayout Set(string text, TextStyle style, float maxWidth = float.PositiveInfinity)
    {
        if (!style.Wrap && !style.Ellipsis)
            maxWidth = float.PositiveInfinity;
        if (text == Text && style == Style && maxWidth == this.maxWidth)
            return this;

        (Text, Style, this.maxWidth) = (text, style, maxWidth);
        ReadGlyphs();
        BreakIntoLines();
        PlaceLines();
        return this;
    }

    /// <summary>Sets the text at the largest size, from the style's down to a least one, at which it fits a box.</summary>
    public float FitSize(string text, TextStyle style, Vector2 box, float minSize)
    {
        float size = style.Size;
        while (Set(text, style with { Size = size, Ellipsis = false }, box.X).Overflows(box) && size > minSize)
            size = MathF.Max(minSize, size - 1);
        Set(text, style with { Size = size }, box.X);
        return size;
    }

    /// <summary>Where the text's top left falls when it is aligned in a rectangle.</summary>
    public Vector2 TopLeftIn(Rect rect) =>
        new(rect.X + (rect.Width - Size.X) * AlignX, rect.Top - (rect.Height - Size.Y) * AlignY);

    bool Overflows(Vector2 box) => Size.X > box.X + Slack || Size.Y > box.Y + Slack;

    void ReadGlyphs()
    {
        glyphs.Clear();
        Tags.Reset();
        for (int index = 0, length; index < Text.Length; index += length)
        {
            if (Style.Rich && (length = Tags.Read(Text.AsSpan(index))) > 0)
                continue;

            Rune.DecodeFromUtf16(Text.AsSpan(index), out var rune, out length);
            var glyph = (Tags.Bold ? Font.Bold : Style.Font).GlyphFor(rune);
            glyphs.Add(new PlacedGlyph(glyph, index, Tags.Size ?? Style.Size, Tags.Color, IsLineBreak: rune.Value == '\n'));
        }
    }

    void BreakIntoLines()
    {
        lines.Clear();
        int start = 0;
        do
        {
            int end = FillLine(start);
            if (Style is { Ellipsis: true, Wrap: false })
                end = Shorten(start, end);
            lines.Add(new Line(start, end));
            start = end;
        }
        while (start < glyphs.Count);

        if (glyphs is [.., { IsLineBreak: true }])
            lines.Add(new Line(start, start));
    }

    /// <summary>Places glyphs from the left until the line is full; returns where the next line starts.</summary>
    int FillLine(int start)
    {
        var all = CollectionsMarshal.AsSpan(glyphs);
        int lastChance = start;
        for (int i = start; i < all.Length; i++)
        {
            ref var glyph = ref all[i];
            glyph.X = i == start ? 0 : all[i - 1].Right + glyph.Glyph.KerningAfter(all[i - 1].Glyph) * glyph.Size;
            if (glyph.IsLineBreak)
                return i + 1;
            if (i > start && MayBreakBetween(all[i - 1].Glyph.CodePoint, glyph.Glyph.CodePoint))
                lastChance = i;
            if (Style.Wrap && i > start && !glyph.Glyph.IsBlank && glyph.Right > maxWidth + Slack)
                return lastChance > start ? lastChance : i;
        }
        return all.Length;
    }

    // French sets a space before some marks, which must not start a line; Chinese breaks anywhere but before a
    // closing mark or after an opening one.
    static bool MayBreakBetween(int before, int after) =>
        after is not (' ' or '!' or '?' or ':' or ';' or '»' or '，' or '。' or '！' or '？' or '：' or '；' or '、' or '）'
            or '”' or '》' or '」' or '…')
        && before is not ('（' or '《' or '「') && before is ' ' or '-' or >= 0x2E80;

    int Shorten(int start, int end)
    {
        if (WidthOf(start, end) <= maxWidth + Slack)
            return end;

        var dots = Style.Font.GlyphFor(new Rune('…'));
        int last = glyphs[end - 1].IsLineBreak ? end - 2 : end - 1, cut = last;
        while (cut > start && glyphs[cut].X + dots.Advance * glyphs[cut].Size > maxWidth)
            cut--;
        glyphs[cut] = glyphs[cut] with { Glyph = dots };
        glyphs.RemoveRange(cut + 1, last - cut);
        return end - (last - cut);
    }

    float WidthOf(int start, int end)
    {
        // Spaces at which a line was broken hang outside it; those at the end of the text count, for the caret's sake.
        while (end > start && end < glyphs.Count && glyphs[end - 1].Glyph.IsBlank)
            end--;
        return end > start ? glyphs[end - 1].Right : 0;
    }

    void PlaceLines()
    {
        float width = 0, top = 0, bottom = 0;
        foreach (var line in lines)
            width = MathF.Max(width, WidthOf(line.Start, line.End));

        foreach (ref var line in CollectionsMarshal.AsSpan(lines))
        {
            var own = CollectionsMarshal.AsSpan(glyphs)[line.Start..line.End];
            float size = own.IsEmpty ? Style.Size : 0;
            foreach (var glyph in own)
                size = MathF.Max(size, glyph.Size);

            line = line with
            {
                Left = (width - WidthOf(line.Start, line.End)) * AlignX,
                Top = top,
                Height = size * Font.LineHeight
            };
            foreach (ref var glyph in own)
                (glyph.X, glyph.Baseline) = (glyph.X + line.Left, top - size * Font.Ascent);
            bottom = top - line.Height;
            top -= line.Height * Style.LineSpacing;
        }
        Size = new Vector2(width, -bottom);
    }

    readonly record struct Line(int Start, int End, float Left = 0, float Top = 0, float Height = 0);
}
