namespace Tavlox.Character;

/// <summary>Standing.</summary>
public sealed class CharacterStateIdle() : CharacterStateOnFoot(CharacterStates.IDLE);
