namespace Tavlox.Character;

/// <summary>A trigger that gives its parameters to a character that enters it, until that character dies.</summary>
public class TundoControllerPhysicsVolume2D : Component
{
    [Copied] readonly TundoControllerParametersV1 ControllerParameters = new();
    public CharacterBehaviorParameters BehaviorParameters = new();
}
