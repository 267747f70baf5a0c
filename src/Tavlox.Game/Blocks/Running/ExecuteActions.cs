namespace Tavlox.Blocks;

/// <summary>Runs one chain of an object's program.</summary>
public sealed partial class ExecuteActions
{
    public float timeBetweenTwoExcecutions = 1;
    public bool play = true;

    public enum feedBack { RunAway, PlaySound, Reflect, Eject, Teleport, Desactivated, See }
    public enum lastActionPhysique { Null, MoveForward, MoveBackward, GoDown, GoUp }
}
