namespace Tavlox.Level;

/// <summary>Where a placed object stands with the server.</summary>
public enum LevelObjectState
{
    Default,

    /// <summary>Its creation has been sent and not yet answered.</summary>
    Created,

    /// <summary>It has been taken out of the level.</summary>
    Destroyed,
}
