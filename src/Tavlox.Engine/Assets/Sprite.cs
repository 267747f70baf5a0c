namespace Tavlox.Engine;

/// <summary>A picture with a pivot: a lazy handle to a drawing of the content, or a wrapped texture.</summary>
public sealed class Sprite : IShared
{
    public const float ArtPixelsPerUnit = 48;
    const float TexturePixelsPerUnit = 100;

    static readonly Dictionary<string, Sprite> Handles = new(StringComparer.OrdinalIgnoreCase);

    Drawing? drawing;
    int resolvedVersion = -1;
    bool reportedMissing;

    Sprite(string path, Texture? texture) => (Path, Texture) = (path, texture);

    /// <summary>"folder/file" or "folder/sheet:symbol"; empty for a texture.</summary>
    public string Path { get; }

    /// <summary>The last part of the path: the symbol, or else the file.</summary>
    public string Name => Path[(Path.LastIndexOfAny([':', '/']) + 1)..];

    public Texture? Texture { get; }

    public bool Exists => Texture != null || Drawing != null;

    public float PixelsPerUnit => Texture != null ? TexturePixelsPerUnit : ArtPixelsPerUnit;

    /// <summary>The size in the picture's own pixels; zero when it does not exist.</summary>
    public Vector2 Size => Texture != null ? new Vector2(Texture.Width, Texture.Height) : Drawing?.Size ?? default;

    /// <summary>What the picture covers around its pivot, in world units.</summary>
    public Rect Area
    {
        get
        {
            if (Texture == null)
                return Drawing?.Area ?? default;
            var size = Size / TexturePixelsPerUnit;
            return new Rect(-size.X / 2, -size.Y / 2, size.X, size.Y);
        }
    }

    /// <summary>From the drawing's <c>data-slice="left top right bottom"</c> attribute; one number stands for all four.</summary>
    public SliceBorder Border => Drawing?.Border ?? default;

    internal Drawing? Drawing => resolvedVersion == Content.Version ? drawing : Resolve();

    /// <summary>A handle to "art/&lt;path&gt;.svg", or to one symbol of a sheet. Nothing is read until it is used.</summary>
    public static Sprite Named(string path)
    {
        if (!Handles.TryGetValue(path, out var sprite))
            Handles[path] = sprite = new Sprite(path, null);
        return sprite;
    }

    public static Sprite? Find(string path) => Sheet.FindDrawing(path) != null ? Named(path) : null;

    /// <summary>Every symbol of a sheet in the order of the file; none when the sheet is missing.</summary>
    public static List<Sprite> AllIn(string sheet) => [.. Sheet.Find(sheet)?.Symbols.Select(id => Named($"{sheet}:{id}")) ?? []];

    /// <summary>Wraps a texture with its pivot at the centre.</summary>
    public static Sprite From(Texture texture) => new("", texture);

    /// <summary>Reads a PNG or JPEG; null when the bytes are neither.</summary>
    public static Sprite? Decode(ReadOnlySpan<byte> bytes) => Texture.Decode(bytes) is { } texture ? From(texture) : null;

    /// <summary>The picture as pixels of its own, at a multiple of its size.</summary>
    public Texture ToTexture(float scale = 1)
    {
        int width = Math.Max(1, (int)(Size.X * scale)), height = Math.Max(1, (int)(Size.Y * scale));
        if (Texture != null)
            return Texture.Resized(width, height);

        var result = new Texture(width, height);
        using var surface = result.OpenSurface();
        Drawing?.Paint(surface.Canvas, width, height, silhouette: false);
        return result;
    }

    /// <summary>
    /// Paints the picture on a worker for showing later at so many screen pixels to one of its own, so that the frame that
    /// first shows it does not wait for its pixels. They are kept until then, until the scene changes or until it is painted
    /// ahead at another size.
    /// </summary>
    public void PaintAhead(float shownScale)
    {
        if (Drawing is { Size: { X: > 0, Y: > 0 } } drawing)
            RasterCache.PaintAhead(drawing, shownScale, RasterKind.Plain);
    }

    public override string ToString() => Path;

    internal void ReportMissing()
    {
        if (!reportedMissing)
            Log.Warning($"No such sprite: {Path}");
        reportedMissing = true;
    }

    Drawing? Resolve()
    {
        resolvedVersion = Content.Version;
        return drawing = Texture == null ? Sheet.FindDrawing(Path) : null;
    }
}
