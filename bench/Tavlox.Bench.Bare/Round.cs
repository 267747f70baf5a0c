namespace Tavlox.Bench.Bare;

/// <summary>
/// A round of frames as the benchmark writes them down: the window's size, the textures to load first, and each frame's
/// clear colour and items.
/// </summary>
sealed record Round(int Width, int Height, TextureFile[] Textures, Frame[] Frames)
{
    public const byte State = 0, Sprite = 1, Triangle = 2;

    public static Round Read(string path)
    {
        using var file = new BinaryReader(File.OpenRead(path));
        var (width, height) = (file.ReadInt32(), file.ReadInt32());
        var textures = new TextureFile[file.ReadInt32()];
        for (var i = 0; i < textures.Length; i++)
            textures[i] = new TextureFile(file.ReadInt32(), file.ReadInt32(), file.ReadInt32(), file.ReadString());

        var frames = new Frame[file.ReadInt32()];
        for (var i = 0; i < frames.Length; i++)
            frames[i] = Frame.Read(file);
        return new Round(width, height, textures, frames);
    }
}

/// <summary>A texture's pixels, four premultiplied bytes each, in a file of their own.</summary>
sealed record TextureFile(int Id, int Width, int Height, string Path);
