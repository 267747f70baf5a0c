namespace Tavlox.Character;

/// <summary>The earlier form of <see cref="TundoControllerPhysicsVolume2D"/>. Characters pass through it unchanged.</summary>
public sealed class TundoControllerPhysicsVolume2DV1 : Component
{
    [Copied] readonly TundoControllerParametersV1 ControllerParameters = new();
    [Copied] readonly CharacterBehaviorParametersV1 BehaviorParameters = new();
}
