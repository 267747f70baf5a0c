using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Tavlox.Engine;
using Texture = Tavlox.Engine.Texture;

namespace Tavlox.Desktop;

/// <summary>The graphics device's copies of the engine's textures, kept up to date and dropped when idle.</summary>
sealed class DeviceTextures(GraphicsDevice device) : IDisposable
{
    const int IdleFrames = 45;

    readonly Dictionary<Texture, Copy> copies = [];
    int frame, sceneIndex;

    /// <summary>The device's copy, brought up to date, and which of its texels are opaque.</summary>
    public (Texture2D Copy, OpaqueTexels Opaque) CopyOf(Texture texture)
    {
        var (first, count) = texture.TakeChangedRows();
        if (!copies.TryGetValue(texture, out var copy))
        {
            copies[texture] = copy = new Copy(new Texture2D(device, texture.Width, texture.Height),
                new OpaqueTexels(texture.Width, texture.Height));
            (first, count) = (0, texture.Height);
        }

        if (count > 0)
            CopyRows(texture, copy, first, count);
        copy.LastUsed = frame;
        return (copy.Texture, copy.Opaque);
    }

    // Apart, so that the rows' taker is made only when rows have changed, and not for every batch of every frame.
    static void CopyRows(Texture texture, Copy copy, int first, int count) =>
        texture.LendRows(first, count, (pixels, offset, from, rows) =>
        {
            copy.Texture.SetData(0, new Rectangle(0, from, texture.Width, rows), pixels, offset,
                rows * texture.Width * Texture.BytesPerPixel);
            copy.Opaque.Read(pixels.AsSpan(offset), from, rows);
        });

    /// <summary>The device's copy as it stands, neither brought up to date nor kept from being dropped; null if none.</summary>
    public Texture2D? CopyAsItStands(Texture texture) => copies.TryGetValue(texture, out var copy) ? copy.Texture : null;

    /// <summary>When the scene has changed, whatever the next frame does not show goes at once.</summary>
    public void DropUnused(DrawList next)
    {
        frame++;
        int patience = sceneIndex == Scene.ActiveIndex ? IdleFrames : 1;
        sceneIndex = Scene.ActiveIndex;
        foreach (var batch in next.Batches)
            if (batch.IndexCount > 0 && copies.TryGetValue(batch.Texture, out var copy))
                copy.LastUsed = frame;

        foreach (var (texture, copy) in copies)
            if (frame - copy.LastUsed >= patience)
                Drop(texture, copy);
    }

    /// <summary>Notes that the frame being painted draws from the copy.</summary>
    public void Shown(Texture texture)
    {
        if (copies.TryGetValue(texture, out var copy))
            copy.LastShown = frame;
    }

    /// <summary>
    /// Drops every copy that the last frame painted nothing from. A new scene is built before its first frame is painted,
    /// and the copies of the scene that it replaces need not be held while it is.
    /// </summary>
    public void DropHidden()
    {
        foreach (var (texture, copy) in copies)
            if (copy.LastShown != frame)
                Drop(texture, copy);
    }

    void Drop(Texture texture, Copy copy)
    {
        TextureStorage.Release(copy.Texture);
        copy.Texture.Dispose();
        copies.Remove(texture);
    }

    public void Dispose()
    {
        foreach (var copy in copies.Values)
            copy.Texture.Dispose();
        copies.Clear();
    }

    sealed class Copy(Texture2D texture, OpaqueTexels opaque)
    {
        public Texture2D Texture { get; } = texture;
        public OpaqueTexels Opaque { get; } = opaque;
        public int LastUsed { get; set; }
        public int LastShown { get; set; } = -1;
    }
}
