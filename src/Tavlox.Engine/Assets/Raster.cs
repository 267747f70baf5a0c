namespace Tavlox.Engine;

/// <summary>A drawing's pixels at one scale.</summary>
sealed class Raster(float scale, RasterKind kind, TextureRegion region)
{
    public float Scale => scale;
    public RasterKind Kind => kind;
    public TextureRegion Region => region;
    public int LastUsedFrame { get; set; }

    /// <summary>Painted ahead of its first showing, and kept until then however long it waits.</summary>
    public bool AwaitsShowing { get; set; }

    /// <summary>False while a worker still paints it.</summary>
    public bool IsReady => !region.Texture.IsPaintingAhead;
}

enum RasterKind
{
    Plain,

    /// <summary>White wherever the drawing covers, for flashes of colour.</summary>
    Silhouette,

    /// <summary>In a texture of its own that wraps around, for filling meshes.</summary>
    Repeating,
}
