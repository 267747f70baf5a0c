/*
 * Paints glyph shapes in white into the atlas and remembers where each lies, so a repeated request
 * costs only a lookup. Get rounds the outline to half pixels for the key and calls Paint on a
 * miss. Size and phase enter the key as given, so a size not taken from StepFor adds an entry of
 * its own.
 */
using SkiaSharp;

namespace Tavlox.Engine;

/// <summary>Glyphs painted into the atlas at the pixel size they are shown.</summary>
static class GlyphCache
{
    public const int Phases = 3;
    public const float MaxExactSize = 96;
    const float MaxSize = 256, MaxOutline = 48;

    static readonly Dictionary<Key, (TextureRegion, Rect)> Painted = [];

    public static void Clear() => Painted.Clear();

    /// <summary>
    /// 13.3 becomes 13.5, 40.4 becomes 40 and 100 becomes 128; nothing exceeds 256.
    /// </summary>
    public static float StepFor(float pixels) => pixels switch
    {
        <= 24 => MathF.Round(pixels * 2) / 2,
        <= MaxExactSize => MathF.Round(pixels),
        _ => MathF.Min(MathF.Ceiling(pixels / 32) * 32, MaxSize),
    };

    /// <summary>The glyph's pixels, and where they lie from the pen with y up.</summary>
    public static (TextureRegion Region, Rect Box) Get(Glyph glyph, float size, int phase, float outline)
    {
        var key = new Key(glyph, size, phase, MathF.Min(MathF.Round(outline * 2) / 2, MaxOutline));
        if (!Painted.TryGetValue(key, out var entry))
            Painted[key] = entry = Paint(key);
        return entry;
    }

    static (TextureRegion, Rect) Paint(Key key)
    {
        using var font = key.Glyph.Face.AtSize(key.Size);
        using var shape = font.GetGlyphPath(key.Glyph.Id) ?? new SKPath();
        // A stroke is centred on the path, so it takes double width to leave the full outline
        // outside the shape.
        using var paint = new SKPaint
        {
            Color = SKColors.White,
            IsAntialias = true,
            Style = key.Outline > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill,
            StrokeWidth = key.Outline * 2,
            StrokeJoin = SKStrokeJoin.Round,
        };
        var box = SKRectI.Ceiling(SKRect.Inflate(shape.Bounds, key.Outline + 2, key.Outline + 1), outwards: true);
        // Phases 0, 1 and 2 shift the pen by 1/6, 1/2 and 5/6 of a pixel; the box's margin leaves
        // room for it.
        var pen = new SKPoint((key.Phase + 0.5f) / Phases - box.Left, -box.Top);
        var region = Atlas.Add(Math.Min(box.Width, Atlas.MaxPictureSide), Math.Min(box.Height, Atlas.MaxPictureSide),
            (shape, paint, pen), static (canvas, job) =>
            {
                canvas.Translate(job.pen);
                canvas.DrawPath(job.shape, job.paint);
            });
        // Skia's y runs down: a box from -20 to 5 becomes y -5, height 25.
        return (region, new Rect(box.Left, -box.Bottom, box.Width, box.Height));
    }

    readonly record struct Key(Glyph Glyph, float Size, int Phase, float Outline);
}
