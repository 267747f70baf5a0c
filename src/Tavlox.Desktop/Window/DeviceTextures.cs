using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Tavlox.Engine;
using Texture = Tavlox.Engine.Texture;

namespace Tavlox.Desktop;

/// <summary>The graphics device's copies of the engine's textures, kept up to date and dropped when idle.</summary>
sealed class DeviceTextures(GraphicsDevice device) : IDisposable
{
    const int IdleFrames = 45;

    readonly Dictionary<Texture, (Texture2D Copy, int LastUsed)> copies = [];
    int frame, sceneIndex;

    public Texture2D CopyOf(Texture texture)
    {
        var (first, count) = texture.TakeChangedRows();
        if (!copies.TryGetValue(texture, out var entry))
            (entry.Copy, first, count) = (new Texture2D(device, texture.Width, texture.Height), 0, texture.Height);

        int rowBytes = texture.Width * Texture.BytesPerPixel;
        if (count > 0)
            entry.Copy.SetData(0, new Rectangle(0, first, texture.Width, count), texture.LendPixels(), first * rowBytes,
                count * rowBytes);
        copies[texture] = (entry.Copy, frame);
        return entry.Copy;
    }

    /// <summary>When the scene has changed, whatever the next frame does not show goes at once.</summary>
    public void DropUnused(DrawList next)
    {
        frame++;
        int patience = sceneIndex == Scene.ActiveIndex ? IdleFrames : 1;
        sceneIndex = Scene.ActiveIndex;
        foreach (var batch in next.Batches)
            if (batch.IndexCount > 0 && copies.TryGetValue(batch.Texture, out var entry))
                copies[batch.Texture] = (entry.Copy, frame);

        foreach (var (texture, (copy, lastUsed)) in copies)
        {
            if (frame - lastUsed < patience)
                continue;
            copy.Dispose();
            copies.Remove(texture);
        }
    }

    public void Dispose()
    {
        foreach (var (copy, _) in copies.Values)
            copy.Dispose();
        copies.Clear();
    }
}
