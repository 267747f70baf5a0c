namespace Tavlox.Engine;

/// <summary>How a sprite renderer fills its size.</summary>
public enum SpriteMode
{
    /// <summary>The sprite as it is, around its pivot.</summary>
    Simple,
    Stretched,
    Sliced,
    Tiled,
}
