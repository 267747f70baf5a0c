namespace Tavlox.Character;

/// <summary>A side of a body, in its own frame.</summary>
public enum Side
{
    Below,
    Above,
    Left,
    Right,
}
