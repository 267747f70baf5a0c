namespace Tavlox.Character;

/// <summary>Input that is passed to the character's current state.</summary>
public enum CharacterEvent
{
    JUMP,
    JUMP_END,
    SHOOT,
    DASH,
}
