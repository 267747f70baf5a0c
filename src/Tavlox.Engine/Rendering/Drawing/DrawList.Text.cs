using Matrix3x2 = System.Numerics.Matrix3x2;

namespace Tavlox.Engine;

public sealed partial class DrawList
{
    /// <summary>
    /// Draws laid-out text aligned inside a rectangle, with an optional outline around the letters.
    /// Only the characters before <paramref name="visibleLength"/> show, for text that is typed out.
    /// A <paramref name="curveRadius"/> bends it round a point that far below the rectangle's middle.
    /// </summary>
    public void Text(TextLayout layout, Rect rect, Color color, float outlineWidth = 0, Color outlineColor = default,
        int visibleLength = int.MaxValue, float curveRadius = 0)
    {
        var topLeft = layout.TopLeftIn(rect);
        float margin = layout.Style.Size + (curveRadius == 0 ? 0 : layout.Size.X / 2);
        if (color.A <= 0 || !Shows(new Rect(topLeft.X - margin, topLeft.Y - layout.Size.Y - margin,
                layout.Size.X + 2 * margin, layout.Size.Y + 2 * margin)))
            return;

        var straight = matrix;
        if (outlineWidth > 0 && outlineColor.A > 0)
            AddGlyphs(outlineWidth, outlineColor with { A = outlineColor.A * color.A });
        AddGlyphs(0, color);
        Matrix = straight;

        void AddGlyphs(float outline, Color ink)
        {
            uint packed = Pack(ink);
            foreach (ref readonly var glyph in layout.Glyphs)
            {
                if (glyph.Index >= visibleLength)
                    continue;
                if (curveRadius != 0)
                    Matrix = OntoArc(topLeft.X + (glyph.X + glyph.Right) / 2, rect.Center, curveRadius) * straight;
                AddGlyph(glyph, topLeft, outline,
                    outline == 0 && glyph.Color is { } own ? Pack(own with { A = own.A * ink.A }) : packed);
            }
        }
    }

    /// <summary>Slides what stands at x to the crown of the arc, then swings it round the arc by the same distance.</summary>
    static Matrix3x2 OntoArc(float x, Vector2 crown, float radius) =>
        Matrix3x2.CreateTranslation(crown.X - x, 0)
        * Matrix3x2.CreateRotation((crown.X - x) / radius, new(crown.X, crown.Y - radius));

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
