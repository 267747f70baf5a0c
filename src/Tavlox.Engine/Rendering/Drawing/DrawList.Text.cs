namespace Tavlox.Engine;

public sealed partial class DrawList
{
    /// <summary>
    /// Draws laid-out text aligned inside a rectangle, with an optional outline around the letters.
    /// Only the characters before <paramref name="visibleLength"/> show, for text that is typed out.
    /// </summary>
    public void Text(TextLayout layout, Rect rect, Color color, float outlineWidth = 0, Color outlineColor = default,
        int visibleLength = int.MaxValue)
    {
        var topLeft = layout.TopLeftIn(rect);
        float margin = layout.Style.Size;
        if (color.A <= 0 || !Shows(new Rect(topLeft.X - margin, topLeft.Y - layout.Size.Y - margin,
                layout.Size.X + 2 * margin, layout.Size.Y + 2 * margin)))
            return;

        if (outlineWidth > 0 && outlineColor.A > 0)
        {
            uint ink = Pack(outlineColor with { A = outlineColor.A * color.A });
            foreach (ref readonly var glyph in layout.Glyphs)
                if (glyph.Index < visibleLength)
                    AddGlyph(glyph, topLeft, outlineWidth, ink);
        }

        uint plain = Pack(color);
        foreach (ref readonly var glyph in layout.Glyphs)
            if (glyph.Index < visibleLength)
                AddGlyph(glyph, topLeft, 0, glyph.Color is { } own ? Pack(own with { A = own.A * color.A }) : plain);
    }

    void AddGlyph(in PlacedGlyph placed, Vector2 topLeft, float outlineWidth, uint color)
    {
        float shownSize = placed.Size * Scale;
        if (placed.Glyph.IsBlank || !(shownSize >= 1))
            return;

        var pen = ToScreen(topLeft.X + placed.X, topLeft.Y + placed.Baseline);
        float size = GlyphCache.StepFor(shownSize), stretch = placed.Size / size;
        Vector2 right = new(matrix.M11 * stretch, matrix.M12 * stretch), up = new(matrix.M21 * stretch, matrix.M22 * stretch);
        int phase = 0;
        if (IsUpright && matrix.M11 > 0 && MathF.Abs(matrix.M11 - matrix.M22) < matrix.M11 * 0.001f
            && size <= GlyphCache.MaxExactSize)
        {
            // Pixel for pixel, which is what makes it sharp; the fraction of a pixel across is painted into the glyph.
            float x = MathF.Floor(pen.X);
            phase = (int)((pen.X - x) * GlyphCache.Phases);
            (pen, right, up) = (new Vector2(x, MathF.Floor(pen.Y + 0.5f)), new Vector2(1, 0), new Vector2(0, 1));
        }

        var (region, box) = GlyphCache.Get(placed.Glyph, size, phase, outlineWidth / stretch);
        var corner = pen + right * box.X + up * box.Y;
        Vector2 across = right * box.Width, upward = up * box.Height;
        Use(region.Texture);
        AddQuad(AddVertex(corner, color, region.At(0, 0)), AddVertex(corner + across, color, region.At(1, 0)),
            AddVertex(corner + across + upward, color, region.At(1, 1)), AddVertex(corner + upward, color, region.At(0, 1)));
    }
}
