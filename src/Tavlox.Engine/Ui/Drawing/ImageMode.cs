namespace Tavlox.Engine;

/// <summary>How a picture covers its rectangle.</summary>
public enum ImageMode
{
    Stretched,

    /// <summary>As large as fits, keeping its shape.</summary>
    Contained,

    /// <summary>Covering the rectangle, keeping its shape; the rest is cut off.</summary>
    Covering,

    Sliced,
    FilledAcross,
    FilledUp,
    FilledRound,
}
