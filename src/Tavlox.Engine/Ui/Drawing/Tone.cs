namespace Tavlox.Engine;

/// <summary>Where a graphic takes its colour from.</summary>
public enum Tone
{
    Own,

    /// <summary>The colour that reads best on the surface beneath.</summary>
    Text,

    /// <summary>A quieter version of that.</summary>
    Muted,
}
