using System.Runtime.InteropServices;

namespace Tavlox.Bench;

/// <summary>
/// Writes down frames' draw lists for the bare window: in order, each batch's state, then its quads as sprites and what
/// no sprite can draw (the ground's outlines, bent strips) as triangles; and beside them each texture they show, written
/// again whenever its pixels change.
/// </summary>
/// <remarks>
/// A round's file holds the window's size, the textures to load before its frames, then the frames. A frame is its clear
/// colour and a list of items, each a byte of its kind and then: a state (texture, added light, repeats, clip's left,
/// top, width and height down from the screen's top, or a width of -1 for none); a sprite (source left, top, width and
/// height, position, turn, scale, colour); a triangle (three corners of position, colour, u and v).
/// </remarks>
sealed class BareFrames
{
    public const byte State = 0, Sprite = 1, Triangle = 2;

    readonly Dictionary<Texture, (int Id, ulong Hash)> textures = new(ReferenceEqualityComparer.Instance);
    readonly HashSet<Texture> shown = new(ReferenceEqualityComparer.Instance);
    readonly string folder;
    readonly MemoryStream frames = new();
    readonly BinaryWriter writer;
    int frameCount, rounds;

    public BareFrames(string folder) => (this.folder, writer) = (folder, new BinaryWriter(frames));

    /// <summary>Adds a frame to the round; the window must be idle, as pictures painted for it are read back.</summary>
    public void Add(DrawList list)
    {
        writer.Write(list.Background.R);
        writer.Write(list.Background.G);
        writer.Write(list.Background.B);
        var count = writer.BaseStream.Position;
        writer.Write(0);
        var items = 0;
        foreach (var batch in list.Batches)
            items += WriteBatch(list, batch);
        var end = writer.BaseStream.Position;
        writer.BaseStream.Position = count;
        writer.Write(items);
        writer.BaseStream.Position = end;
        frameCount++;
    }

    /// <summary>Writes the round's file with the frames added since the last, and gives its path.</summary>
    public string Finish(int width, int height)
    {
        var path = Path.Combine(folder, $"round-{rounds++}.bin");
        using (var file = new BinaryWriter(File.Create(path)))
        {
            file.Write(width);
            file.Write(height);
            WriteChangedTextures(file);
            file.Write(frameCount);
            writer.Flush();
            file.Write(frames.GetBuffer(), 0, (int)frames.Length);
        }

        frames.SetLength(0);
        frameCount = 0;
        shown.Clear();
        return path;
    }

    int WriteBatch(DrawList list, in DrawBatch batch)
    {
        var (vertices, indices) = (list.Vertices, list.Indices);
        shown.Add(batch.Texture);
        WriteState(list, batch);
        var items = 1;
        var (index, end) = (batch.FirstIndex, batch.FirstIndex + batch.IndexCount);
        while (index < end)
        {
            // A quad is two triangles a, b, c and a, c, d.
            if (index + 6 <= end && indices[index + 3] == indices[index] && indices[index + 4] == indices[index + 2]
                && BareSprite.Of(vertices[indices[index]], vertices[indices[index + 1]], vertices[indices[index + 2]],
                    vertices[indices[index + 5]], batch.Texture, list.Height) is { } sprite)
            {
                WriteSprite(sprite);
                index += 6;
            }
            else
            {
                WriteTriangle(list, indices[index], indices[index + 1], indices[index + 2]);
                index += 3;
            }
            items++;
        }
        return items;
    }

    void WriteState(DrawList list, in DrawBatch batch)
    {
        var clip = batch.Clip;
        var clipped = clip.X > 0 || clip.Y > 0 || clip.Right < list.Width || clip.Top < list.Height;
        writer.Write(State);
        writer.Write(IdOf(batch.Texture));
        writer.Write(batch.Additive);
        writer.Write(batch.Texture.Repeats);
        writer.Write(clipped ? (int)clip.X : 0);
        writer.Write(clipped ? list.Height - (int)clip.Top : 0);
        writer.Write(clipped ? (int)clip.Width : -1);
        writer.Write(clipped ? (int)clip.Height : -1);
    }

    void WriteSprite(BareSprite sprite)
    {
        writer.Write(Sprite);
        foreach (var whole in (int[])[sprite.SourceX, sprite.SourceY, sprite.SourceWidth, sprite.SourceHeight])
            writer.Write(whole);
        foreach (var part in (float[])[sprite.Position.X, sprite.Position.Y, sprite.Rotation, sprite.Scale.X, sprite.Scale.Y])
            writer.Write(part);
        writer.Write(sprite.Color);
    }

    void WriteTriangle(DrawList list, int a, int b, int c)
    {
        writer.Write(Triangle);
        foreach (var corner in (int[])[a, b, c])
        {
            var vertex = list.Vertices[corner];
            writer.Write(vertex.X);
            writer.Write(list.Height - vertex.Y);
            writer.Write(vertex.Color);
            writer.Write(vertex.U);
            writer.Write(vertex.V);
        }
    }

    int IdOf(Texture texture)
    {
        if (!textures.TryGetValue(texture, out var known))
            textures[texture] = known = (textures.Count, 0);
        return known.Id;
    }

    // Pages of pictures gain pictures as new things come into view, so each is compared with what was last written.
    void WriteChangedTextures(BinaryWriter file)
    {
        var changed = new List<(Texture Texture, int Id, string Path)>();
        foreach (var texture in shown)
        {
            var pixels = texture.LendPixels().AsSpan(0, texture.Width * texture.Height * Texture.BytesPerPixel);
            var (id, hash) = textures[texture];
            var now = Hash(pixels);
            if (now == hash)
                continue;

            var path = Path.Combine(folder, $"texture-{id}-{rounds}.raw");
            File.WriteAllBytes(path, pixels);
            textures[texture] = (id, now);
            changed.Add((texture, id, path));
        }

        file.Write(changed.Count);
        foreach (var (texture, id, path) in changed)
        {
            file.Write(id);
            file.Write(texture.Width);
            file.Write(texture.Height);
            file.Write(path);
        }
    }

    // Never 0, which stands for a texture not yet written.
    static ulong Hash(ReadOnlySpan<byte> pixels)
    {
        var hash = 14695981039346656037UL;
        foreach (var word in MemoryMarshal.Cast<byte, ulong>(pixels))
            hash = (hash ^ word) * 1099511628211UL;
        return hash | 1;
    }
}
