using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Tavlox.Engine;
using Color = Tavlox.Engine.Color;
using Texture = Tavlox.Engine.Texture;

namespace Tavlox.Desktop;

/// <summary>Paints draw lists with the graphics device.</summary>
sealed class DevicePainter(GraphicsDevice device) : IDisposable
{
    static readonly VertexDeclaration Layout = new(
        new VertexElement(0, VertexElementFormat.Vector2, VertexElementUsage.Position, 0),
        new VertexElement(8, VertexElementFormat.Color, VertexElementUsage.Color, 0),
        new VertexElement(12, VertexElementFormat.Vector2, VertexElementUsage.TextureCoordinate, 0));

    // Below this, a triangle drawn without blending saves less than the extra draw call costs.
    const float SolidPixels = 64 * 64;

    readonly BasicEffect effect = new(device) { TextureEnabled = true, VertexColorEnabled = true };
    readonly RasterizerState clipping = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    readonly BlendState adding = new() { ColorDestinationBlend = Blend.One, AlphaDestinationBlend = Blend.One };
    readonly DeviceTextures textures = new(device);
    DynamicVertexBuffer? vertices;
    DynamicIndexBuffer? indices;

    public void Clear(Color color) => device.Clear(new Microsoft.Xna.Framework.Color(color.R, color.G, color.B));

    public void Paint(DrawList list)
    {
        if (!Prepare(list))
            return;

        device.DepthStencilState = DepthStencilState.None;
        effect.Projection = Matrix.CreateOrthographicOffCenter(0, list.Width, 0, list.Height, -1, 1);
        foreach (var batch in list.Batches)
            if (batch.IndexCount > 0)
                Paint(batch, list);
    }

    /// <summary>Clears the screen and uploads the list; false when it holds nothing to draw.</summary>
    bool Prepare(DrawList list)
    {
        Clear(list.Background);
        if (list.IndexCount == 0)
            return false;

        textures.DropUnused(list);
        Upload(list);
        device.Viewport = new Viewport(0, 0, list.Width, list.Height);
        return true;
    }

    /// <summary>Paints the list's quads in one state, drawing each run of batches of one texture at once.</summary>
    public void PaintBare(DrawList list)
    {
        if (!Prepare(list))
            return;

        device.RasterizerState = RasterizerState.CullNone;
        device.DepthStencilState = DepthStencilState.None;
        device.BlendState = BlendState.AlphaBlend;
        device.SamplerStates[0] = SamplerState.LinearClamp;
        effect.Projection = Matrix.CreateOrthographicOffCenter(0, list.Width, 0, list.Height, -1, 1);
        var batches = list.Batches;
        for (var first = 0; first < batches.Length;)
        {
            var last = first;
            while (last + 1 < batches.Length && batches[last + 1].Texture == batches[first].Texture)
                last++;
            var (from, to) = (batches[first].FirstIndex, batches[last].FirstIndex + batches[last].IndexCount);
            if (to > from)
            {
                effect.Texture = textures.CopyOf(batches[first].Texture).Copy;
                effect.CurrentTechnique.Passes[0].Apply();
                device.DrawIndexedPrimitives(PrimitiveType.TriangleList, 0, from, (to - from) / 3);
            }
            first = last + 1;
        }
    }

    /// <summary>Reads back what has been painted and not yet presented.</summary>
    public Texture ReadBack()
    {
        var picture = new Texture(device.PresentationParameters.BackBufferWidth, device.PresentationParameters.BackBufferHeight);
        device.GetBackBufferData(picture.Pixels);
        for (int alpha = Texture.BytesPerPixel - 1; alpha < picture.Pixels.Length; alpha += Texture.BytesPerPixel)
            picture.Pixels[alpha] = byte.MaxValue;
        return picture;
    }

    public void Dispose()
    {
        foreach (var resource in new IDisposable?[] { effect, clipping, adding, textures, vertices, indices })
            resource?.Dispose();
    }

    void Upload(DrawList list)
    {
        if (vertices == null || vertices.VertexCount < list.VertexCount)
        {
            vertices?.Dispose();
            vertices = new DynamicVertexBuffer(device, Layout, list.Vertices.Length, BufferUsage.WriteOnly);
        }
        if (indices == null || indices.IndexCount < list.IndexCount)
        {
            indices?.Dispose();
            indices = new DynamicIndexBuffer(device, IndexElementSize.ThirtyTwoBits, list.Indices.Length, BufferUsage.WriteOnly);
        }
        vertices.SetData(list.Vertices, 0, list.VertexCount, SetDataOptions.Discard);
        indices.SetData(list.Indices, 0, list.IndexCount, SetDataOptions.Discard);
        device.SetVertexBuffer(vertices);
        device.Indices = indices;
    }

    void Paint(DrawBatch batch, DrawList list)
    {
        var clip = batch.Clip;
        bool clipped = clip.X > 0 || clip.Y > 0 || clip.Right < list.Width || clip.Top < list.Height;
        device.RasterizerState = clipped ? clipping : RasterizerState.CullNone;
        if (clipped)
            device.ScissorRectangle = new Rectangle((int)clip.X, list.Height - (int)clip.Top, (int)clip.Width, (int)clip.Height);
        device.SamplerStates[0] = batch.Texture.Repeats ? SamplerState.LinearWrap : SamplerState.LinearClamp;
        var (copy, opaque) = textures.CopyOf(batch.Texture);
        effect.Texture = copy;
        effect.CurrentTechnique.Passes[0].Apply();
        if (batch.Additive)
        {
            Draw(adding, batch.FirstIndex, batch.IndexCount);
            return;
        }

        // Opaque triangles overwrite what lies beneath, which blending would do too, only at a higher price.
        int end = batch.FirstIndex + batch.IndexCount;
        for (int from = batch.FirstIndex; from < end;)
        {
            bool solid = IsSolid(list, from, opaque, batch.Texture.Repeats);
            int to = from + 3;
            while (to < end && IsSolid(list, to, opaque, batch.Texture.Repeats) == solid)
                to += 3;
            Draw(solid ? BlendState.Opaque : BlendState.AlphaBlend, from, to - from);
            from = to;
        }
    }

    void Draw(BlendState blending, int firstIndex, int indexCount)
    {
        device.BlendState = blending;
        device.DrawIndexedPrimitives(PrimitiveType.TriangleList, 0, firstIndex, indexCount / 3);
    }

    /// <summary>Whether a triangle is large enough to be worth a draw of its own and covers what lies beneath.</summary>
    static bool IsSolid(DrawList list, int firstIndex, OpaqueTexels opaque, bool repeats)
    {
        var (a, b, c) = (list.Vertices[list.Indices[firstIndex]], list.Vertices[list.Indices[firstIndex + 1]],
            list.Vertices[list.Indices[firstIndex + 2]]);
        if ((a.Color & b.Color & c.Color) >> 24 != byte.MaxValue
            || MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) < 2 * SolidPixels)
            return false;

        return opaque.Covers(MathF.Min(a.U, MathF.Min(b.U, c.U)), MathF.Min(a.V, MathF.Min(b.V, c.V)),
            MathF.Max(a.U, MathF.Max(b.U, c.U)), MathF.Max(a.V, MathF.Max(b.V, c.V)), repeats);
    }
}
