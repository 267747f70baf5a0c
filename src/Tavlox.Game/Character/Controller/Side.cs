namespace Tavlox.Character;

/// <summary>A side of a body, in its own frame.</summary>
enum Side
{
    Left,
    Right,
}
