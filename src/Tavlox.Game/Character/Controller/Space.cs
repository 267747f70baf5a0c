namespace Tavlox.Character;

/// <summary>Whether a vector runs along the world's axes or a body's own.</summary>
public enum Space
{
    World,
    Self,
}
