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

        device.RasterizerState = clipping;
        device.DepthStencilState = DepthStencilState.None;
        effect.Projection = Matrix.CreateOrthographicOffCenter(0, list.Width, 0, list.Height, -1, 1);
        foreach (var batch in list.Batches)
            if (batch.IndexCount > 0)
                Paint(batch, list.Height);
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
                effect.Texture = textures.CopyOf(batches[first].Texture);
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

    void Paint(DrawBatch batch, int screenHeight)
    {
        var clip = batch.Clip;
        device.ScissorRectangle = new Rectangle((int)clip.X, screenHeight - (int)clip.Top, (int)clip.Width, (int)clip.Height);
        device.BlendState = batch.Additive ? adding : BlendState.AlphaBlend;
        device.SamplerStates[0] = batch.Texture.Repeats ? SamplerState.LinearWrap : SamplerState.LinearClamp;
        effect.Texture = textures.CopyOf(batch.Texture);
        effect.CurrentTechnique.Passes[0].Apply();
        device.DrawIndexedPrimitives(PrimitiveType.TriangleList, 0, batch.FirstIndex, batch.IndexCount / 3);
    }
}
