namespace Tavlox.Objects;

/// <summary>How a decoration's picture moves.</summary>
public enum DecorationMotion
{
    Still,

    /// <summary>Leans in the wind, rooted at its foot.</summary>
    Sway,

    /// <summary>Swings from its top.</summary>
    Dangle,

    /// <summary>Wanders around its place.</summary>
    Drift,

    /// <summary>Stretches quickly and unevenly from its pivot.</summary>
    Flicker,

    /// <summary>Swells and shrinks slowly.</summary>
    Pulse,
}
