/*
 * Renders a draw list on the CPU with Skia, into a new texture of the list's size. The public
 * Paint clears it to the background and passes on the batches in list order, since later ones
 * cover or brighten earlier ones. The private Paint turns a batch into a triangle mesh, converting
 * the y direction, texture coordinates and colours to what Skia expects.
 */
using SkiaSharp;

namespace Tavlox.Engine;

/// <summary>Paints a draw list without a graphics device.</summary>
public static class SoftwarePainter
{
    public static Texture Paint(DrawList list)
    {
        var picture = new Texture(list.Width, list.Height);
        using var surface = picture.OpenSurface();
        surface.Canvas.Clear((SKColor)new SKColorF(list.Background.R, list.Background.G, list.Background.B));
        foreach (var batch in list.Batches)
        {
            if (batch.IndexCount > 0)
                Paint(surface.Canvas, list, batch);
        }
        return picture;
    }

    static void Paint(SKCanvas canvas, DrawList list, DrawBatch batch)
    {
        // One entry for each index rather than each vertex, so that shifting a triangle's texture
        // coordinates later leaves its neighbours alone.
        var positions = new SKPoint[batch.IndexCount];
        var texels = new SKPoint[batch.IndexCount];
        var colors = new SKColor[batch.IndexCount];
        for (int i = 0; i < batch.IndexCount; i++)
        {
            var vertex = list.Vertices[list.Indices[batch.FirstIndex + i]];
            positions[i] = new SKPoint(vertex.X, list.Height - vertex.Y);
            texels[i] = new SKPoint(vertex.U * batch.Texture.Width, vertex.V * batch.Texture.Height);
            colors[i] = Unpremultiply(vertex.Color);
        }
        SpreadFlatTriangles(texels);

        var edges = batch.Texture.Repeats ? SKShaderTileMode.Repeat : SKShaderTileMode.Clamp;
        using var image = batch.Texture.AsImage();
        using var shader = image.ToShader(edges, edges, new SKSamplingOptions(SKFilterMode.Linear));
        using var paint = new SKPaint { Shader = shader, BlendMode = batch.Additive ? SKBlendMode.Plus : SKBlendMode.SrcOver };
        using var mesh = SKVertices.CreateCopy(SKVertexMode.Triangles, positions, texels, colors);
        canvas.Save();
        // Flipped like the vertices: in a list 100 high, a clip whose top is at 80 starts at 20.
        canvas.ClipRect(SKRect.Create(batch.Clip.X, list.Height - batch.Clip.Top, batch.Clip.Width, batch.Clip.Height));
        canvas.DrawVertices(mesh, SKBlendMode.Modulate, paint);
        canvas.Restore();
    }

    // Skia skips a triangle whose texture coordinates enclose nothing, as those of plain shapes do.
    static void SpreadFlatTriangles(SKPoint[] texels)
    {
        const float nudge = 0.02f;
        for (int i = 0; i < texels.Length; i += 3)
        {
            SKPoint a = texels[i + 1] - texels[i], b = texels[i + 2] - texels[i];
            if (a.X * b.Y != a.Y * b.X)
                continue;
            // Moving two corners along different axes turns three equal points into a small
            // triangle.
            texels[i + 1].X += nudge;
            texels[i + 2].Y += nudge;
        }
    }

    static SKColor Unpremultiply(uint rgba)
    {
        uint alpha = rgba >> 24;
        return alpha == 0 ? SKColors.Empty : new SKColor(Channel(0), Channel(8), Channel(16), (byte)alpha);

        // Pack keeps a channel no larger than alpha, so the result fits a byte: 64 at alpha 128
        // gives 127.
        byte Channel(int shift) => (byte)((rgba >> shift & 255) * 255 / alpha);
    }
}
