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
    readonly PaintPlan plan = new();
    Texture2D[] copies = new Texture2D[64];
    OpaqueTexels[] opacity = new OpaqueTexels[64];
    DynamicVertexBuffer? vertices;
    DynamicIndexBuffer? indices;

    // Pictures are copied to the device in the frame that first shows them.
    static DevicePainter() => Texture.PaintsAheadOnceMade = true;

    public void Clear(Color color) => device.Clear(new Microsoft.Xna.Framework.Color(color.R, color.G, color.B));

    public void Paint(DrawList list)
    {
        if (!Prepare(list))
            return;

        CopyTextures(list);
        plan.Make(list, opacity.AsSpan(0, list.Batches.Length));
        if (!plan.CoversScreen)
            Clear(list.Background);
        Upload(plan.Vertices, plan.VertexCount, plan.Indices, plan.IndexCount);
        device.DepthStencilState = DepthStencilState.None;
        effect.Projection = Matrix.CreateOrthographicOffCenter(0, list.Width, 0, list.Height, -1, 1);
        int shown = -1;
        foreach (var run in plan.Runs)
        {
            var batch = list.Batches[run.Batch];
            if (run.Batch != shown)
            {
                Use(batch, copies[shown = run.Batch], list);
                textures.Shown(batch.Texture);
            }
            device.BlendState = batch.Additive ? adding : run.Unblended ? BlendState.Opaque : BlendState.AlphaBlend;
            device.DrawIndexedPrimitives(PrimitiveType.TriangleList, 0, run.FirstIndex, run.IndexCount / 3);
        }
    }

    /// <summary>
    /// Paints every triangle of the list in its order, a draw call for each run of batches that share a texture and a
    /// state, with the device's copy of the texture as it stands: what changed since <see cref="Paint"/> last ran is
    /// neither uploaded nor taken from it, nothing is dropped, and a texture that has no copy yet is left out. What any
    /// window must do to show the same picture is done (a repeating texture wraps, added light adds, a clip clips); what
    /// <see cref="Paint"/> spares or paints without blending is painted and blended.
    /// </summary>
    public void PaintBare(DrawList list)
    {
        if (list.IndexCount == 0)
        {
            Clear(list.Background);
            return;
        }

        device.Viewport = new Viewport(0, 0, list.Width, list.Height);
        Clear(list.Background);
        Upload(list.Vertices, list.VertexCount, list.Indices, list.IndexCount);
        device.DepthStencilState = DepthStencilState.None;
        effect.Projection = Matrix.CreateOrthographicOffCenter(0, list.Width, 0, list.Height, -1, 1);
        var batches = list.Batches;
        for (var first = 0; first < batches.Length;)
        {
            var last = first;
            while (last + 1 < batches.Length && SameState(batches[last + 1], batches[first]))
                last++;
            var (from, to) = (batches[first].FirstIndex, batches[last].FirstIndex + batches[last].IndexCount);
            if (to > from && textures.CopyAsItStands(batches[first].Texture) is { } copy)
            {
                Use(batches[first], copy, list);
                device.BlendState = batches[first].Additive ? adding : BlendState.AlphaBlend;
                device.DrawIndexedPrimitives(PrimitiveType.TriangleList, 0, from, (to - from) / 3);
            }
            first = last + 1;
        }

        static bool SameState(in DrawBatch one, in DrawBatch other) =>
            one.Texture == other.Texture && one.Additive == other.Additive && one.Clip.Equals(other.Clip);
    }

    /// <summary>Lets go of the device's copies that the last frame painted nothing from.</summary>
    public void DropHidden() => textures.DropHidden();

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

    /// <summary>Readies the device for a list; false, with the screen cleared, when the list holds nothing to draw.</summary>
    bool Prepare(DrawList list)
    {
        if (list.IndexCount == 0)
        {
            Clear(list.Background);
            return false;
        }

        textures.DropUnused(list);
        device.Viewport = new Viewport(0, 0, list.Width, list.Height);
        return true;
    }

    // Every batch's texture is brought up to date before planning, which needs to know where each is opaque.
    void CopyTextures(DrawList list)
    {
        var batches = list.Batches;
        if (copies.Length < batches.Length)
            (copies, opacity) = (new Texture2D[batches.Length * 2], new OpaqueTexels[batches.Length * 2]);
        textures.PaintNewAhead(list);
        for (int i = 0; i < batches.Length; i++)
            (copies[i], opacity[i]) = textures.CopyOf(batches[i].Texture);
    }

    void Upload(DrawVertex[] vertexData, int vertexCount, int[] indexData, int indexCount)
    {
        if (vertices == null || vertices.VertexCount < vertexCount)
        {
            vertices?.Dispose();
            vertices = new DynamicVertexBuffer(device, Layout, vertexData.Length, BufferUsage.WriteOnly);
        }
        if (indices == null || indices.IndexCount < indexCount)
        {
            indices?.Dispose();
            indices = new DynamicIndexBuffer(device, IndexElementSize.ThirtyTwoBits, indexData.Length, BufferUsage.WriteOnly);
        }
        vertices.SetData(vertexData, 0, vertexCount, SetDataOptions.Discard);
        indices.SetData(indexData, 0, indexCount, SetDataOptions.Discard);
        device.SetVertexBuffer(vertices);
        device.Indices = indices;
    }

    void Use(DrawBatch batch, Texture2D copy, DrawList list)
    {
        var clip = batch.Clip;
        bool clipped = clip.X > 0 || clip.Y > 0 || clip.Right < list.Width || clip.Top < list.Height;
        device.RasterizerState = clipped ? clipping : RasterizerState.CullNone;
        if (clipped)
            device.ScissorRectangle = new Rectangle((int)clip.X, list.Height - (int)clip.Top, (int)clip.Width, (int)clip.Height);
        device.SamplerStates[0] = batch.Texture.Repeats ? SamplerState.LinearWrap : SamplerState.LinearClamp;
        effect.Texture = copy;
        effect.CurrentTechnique.Passes[0].Apply();
    }
}
