using Matrix3x2 = System.Numerics.Matrix3x2;

namespace Tavlox.Engine;

public sealed partial class DrawList
{
    // Beyond this, resampling no longer shows.
    const float LargestCrispPixels = 64;

    static readonly Rect Everything = new(0, 0, 1, 1);

    /// <summary>Stretches a sprite over a rectangle; a negative width or height mirrors it.</summary>
    public void Sprite(Sprite sprite, Rect rect, Color color) => SpritePart(sprite, rect, Everything, color);

    /// <summary>Draws a sprite in a rectangle of its own shape: pixel for pixel if it is small and upright.</summary>
    public void Icon(Sprite sprite, Rect rect, Color color)
    {
        var box = rect.Through(matrix);
        if (sprite.Drawing is not { } drawing || matrix is not { M11: > 0, M12: 0, M21: 0, M22: > 0 }
            || MathF.Abs(scaleX - scaleY) > scaleX * 0.001f || MathF.Max(box.Width, box.Height) > LargestCrispPixels)
        {
            Sprite(sprite, rect, color);
        }
        else if (MathF.Min(box.Width, box.Height) >= 1 && Shows(rect))
        {
            float scale = MathF.Round(box.Width) / drawing.Size.X;
            var region = RasterCache.GetExact(drawing, scale, RasterKind.Plain);
            var (placed, size) = (matrix, Snapped(drawing.Size * scale));
            Use(region.Texture);
            Matrix = System.Numerics.Matrix3x2.Identity;
            AddPicture(region, new Rect(Snapped(box.Center - size / 2), size), Everything, Pack(color), Pack(color));
            Matrix = placed;
        }
    }

    /// <summary>Draws only a part, given in fractions from the bottom left, of a sprite stretched over a rectangle.</summary>
    public void SpritePart(Sprite sprite, Rect rect, Rect part, Color color)
    {
        if (color.A > 0 && TryUse(sprite, rect, RasterKind.Plain, out var region, RasterCache.IsFaint(color.A)))
            AddPicture(region, Within(rect, part), part, Pack(color), Pack(color));
    }

    /// <summary>Draws a sprite whose tint changes from its bottom to its top.</summary>
    public void Sprite(Sprite sprite, Rect rect, Color bottom, Color top)
    {
        if (TryUse(sprite, rect, RasterKind.Plain, out var region))
            AddPicture(region, rect, Everything, Pack(bottom), Pack(top));
    }

    /// <summary>Covers the sprite's shape with one colour.</summary>
    public void Silhouette(Sprite sprite, Rect rect, Color color)
    {
        if (color.A > 0 && TryUse(sprite, rect, RasterKind.Silhouette, out var region))
            AddPicture(region, rect, Everything, Pack(color), Pack(color));
    }

    /// <summary>Stretches a sprite's middle and keeps its border, at so many local units to one of its pixels.</summary>
    public void NineSlice(Sprite sprite, Rect rect, Color color, float borderScale = 1, SliceBorder? border = null)
    {
        var edge = border ?? sprite.Border;
        if (edge == default)
        {
            Sprite(sprite, rect, color);
            return;
        }

        // Corners shrink together when there is no room for them, so that they stay round.
        float fit = MathF.Min(rect.Width / (edge.Left + edge.Right), rect.Height / (edge.Top + edge.Bottom));
        borderScale = MathF.Min(borderScale, fit);
        if (color.A <= 0 || !(borderScale > 0) || !Shows(rect)
            || !TryUse(sprite, borderScale * Scale, RasterKind.Plain, out var region))
            return;

        var size = sprite.Size;
        ReadOnlySpan<float> xs = [rect.X, rect.X + edge.Left * borderScale, rect.Right - edge.Right * borderScale, rect.Right];
        ReadOnlySpan<float> ys = [rect.Y, rect.Y + edge.Bottom * borderScale, rect.Top - edge.Top * borderScale, rect.Top];
        ReadOnlySpan<float> us = [0, edge.Left / size.X, 1 - edge.Right / size.X, 1];
        ReadOnlySpan<float> vs = [0, edge.Bottom / size.Y, 1 - edge.Top / size.Y, 1];

        uint packed = Pack(color);
        int first = VertexCount;
        for (int i = 0; i < 16; i++)
            AddVertex(Snapped(ToScreen(xs[i % 4], ys[i / 4])), packed, region.At(us[i % 4], vs[i / 4]));
        for (int cell = 0; cell < 9; cell++)
        {
            int corner = first + cell / 3 * 4 + cell % 3;
            AddQuad(corner, corner + 1, corner + 5, corner + 4);
        }
    }

    /// <summary>Repeats a sprite over a rectangle; the offset, in tiles, scrolls the pattern.</summary>
    public void Tiled(Sprite sprite, Rect rect, Vector2 tileSize, Color color, Vector2 offset = default)
    {
        if (color.A <= 0 || tileSize.X <= 0 || tileSize.Y <= 0 || !Shows(rect)
            || !TryUsePattern(sprite, tileSize, out var region))
            return;

        var part = new Rect(offset.X % 1, offset.Y % 1, rect.Width / tileSize.X, rect.Height / tileSize.Y);
        AddPicture(region, rect, part, Pack(color), Pack(color));
    }

    /// <summary>Draws a share of a sprite as a clock's hand sweeps it from twelve o'clock.</summary>
    public void Radial(Sprite sprite, Rect rect, float amount, Color color, bool clockwise = true)
    {
        if (amount <= 0 || !TryUse(sprite, rect, RasterKind.Plain, out var region))
            return;

        const int eighths = 8;
        uint packed = Pack(color);
        int centre = AddSpoke(0, 0);
        AddSpoke(0, 0.5f);
        for (int i = 0; i < MathF.Min(amount, 1) * eighths; i++)
        {
            var (x, y) = MathF.SinCos(MathF.Min(amount, (i + 1f) / eighths) * MathF.Tau);
            float reach = 0.5f / MathF.Max(MathF.Abs(x), MathF.Abs(y));
            int spoke = AddSpoke(clockwise ? x * reach : -x * reach, y * reach);
            AddTriangle(centre, spoke - 1, spoke);
        }

        int AddSpoke(float x, float y) => AddVertex(
            ToScreen(rect.X + rect.Width * (x + 0.5f), rect.Y + rect.Height * (y + 0.5f)), packed, region.At(x + 0.5f, y + 0.5f));
    }

    /// <summary>Fills a shape, given in runs of pieces, with a sprite at its natural size, repeated from a local origin.</summary>
    internal void Pattern(Sprite sprite, ReadOnlySpan<Trapezoid> shape, ReadOnlySpan<PieceRun> runs, Vector2 origin, Color color)
    {
        var tile = sprite.Area.Size;
        if (!TryUsePattern(sprite, tile, out var region))
            return;

        uint packed = Pack(color);
        int start = 0;
        foreach (var run in runs)
        {
            if (Shows(run.Box))
            {
                foreach (var piece in shape[start..run.End])
                {
                    if (Shows(piece.Box))
                        AddQuad(Corner(piece.BottomLeft), Corner(piece.BottomRight), Corner(piece.TopRight), Corner(piece.TopLeft));
                }
            }
            start = run.End;
        }

        int Corner(Vector2 point) =>
            AddVertex(ToScreen(point), packed, region.At((point.X - origin.X) / tile.X, (point.Y - origin.Y) / tile.Y));
    }

    /// <summary>Draws sprites, given in runs, each over its own area at its own placement in local coordinates.</summary>
    internal void Stamps(ReadOnlySpan<(Sprite Sprite, Matrix3x2 Placement)> stamps, ReadOnlySpan<PieceRun> runs, Color color)
    {
        var placed = matrix;
        int start = 0;
        foreach (var run in runs)
        {
            if (Shows(run.Box))
            {
                foreach (var (sprite, placement) in stamps[start..run.End])
                {
                    Matrix = placement * placed;
                    Sprite(sprite, sprite.Area, color);
                }
                Matrix = placed;
            }
            start = run.End;
        }
    }

    static Rect Within(Rect rect, Rect part) =>
        new(rect.X + rect.Width * part.X, rect.Y + rect.Height * part.Y, rect.Width * part.Width, rect.Height * part.Height);

    Vector2 Snapped(Vector2 screen) =>
        IsUpright ? new Vector2(MathF.Floor(screen.X + 0.5f), MathF.Floor(screen.Y + 0.5f)) : screen;

    float ShownScale(Sprite sprite, Vector2 localSize) =>
        MathF.Max(MathF.Abs(localSize.X) * scaleX / sprite.Size.X, MathF.Abs(localSize.Y) * scaleY / sprite.Size.Y);

    bool TryUsePattern(Sprite sprite, Vector2 tile, out TextureRegion region) =>
        TryUse(sprite, ShownScale(sprite, tile), RasterKind.Repeating, out region);

    bool TryUse(Sprite sprite, Rect rect, RasterKind kind, out TextureRegion region, bool faint = false)
    {
        region = default;
        return Shows(rect) && TryUse(sprite, ShownScale(sprite, rect.Size), kind, out region, faint);
    }

    bool TryUse(Sprite sprite, float shownScale, RasterKind kind, out TextureRegion region, bool faint = false)
    {
        if (sprite.Texture != null)
            region = TextureRegion.Whole(sprite.Texture);
        else if (sprite.Drawing is { Size: { X: > 0, Y: > 0 } } drawing)
            region = RasterCache.Get(drawing, shownScale, kind, faint);
        else
        {
            sprite.ReportMissing();
            region = default;
            return false;
        }
        Use(region.Texture);
        return true;
    }

    void AddPicture(in TextureRegion region, Rect rect, Rect part, uint bottom, uint top)
    {
        float right = rect.X + rect.Width, upper = rect.Y + rect.Height;
        AddQuad(
            AddVertex(ToScreen(rect.X, rect.Y), bottom, region.At(part.X, part.Y)),
            AddVertex(ToScreen(right, rect.Y), bottom, region.At(part.Right, part.Y)),
            AddVertex(ToScreen(right, upper), top, region.At(part.Right, part.Top)),
            AddVertex(ToScreen(rect.X, upper), top, region.At(part.X, part.Top)));
    }
}
