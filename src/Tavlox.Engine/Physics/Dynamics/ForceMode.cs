namespace Tavlox.Engine;

/// <summary>Whether a push lasts for the next physics step or is over at once.</summary>
public enum ForceMode
{
    Force,
    Impulse,
}
