using Tavlox.Api;
using Tavlox.Level;

namespace Tavlox.Editor;

/// <summary>
/// The picture that stands for the open level once it is published. It waits in the data folder for its upload.
/// </summary>
public static class LevelThumbnail
{
    /// <summary>The share of the screen, around its centre, that the picture shows.</summary>
    public static readonly Vector2 Framed = new(0.85f, 0.8f);

    const int Side = 256;

    public static string FileName => ApiConnection.ThumbnailName(Settings.levelData.iD);

    /// <summary>A picture that cannot be written is logged; the level is then published without one.</summary>
    public static void Take()
    {
        var screen = new Vector2(Screen.Width, Screen.Height);
        var picture = ScreenCapture.Take(renderer => renderer is not Canvas)
            .Cut(Rect.Around(screen / 2, screen * Framed), Side, Side);
        string path = DataFolder.PathOf(FileName);
        Log.Info("File.WriteAllBytes : " + path);
        AtomicFile.TryWrite(path, picture.EncodePng());
    }

    public static Sprite? Load() =>
        DataFolder.PathOf(FileName) is var path && File.Exists(path) ? Sprite.Decode(File.ReadAllBytes(path)) : null;
}
