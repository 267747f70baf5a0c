using Tavlox.Level;

namespace Tavlox.Objects;

/// <summary>Moves one placed object onto another, for the teleport block.</summary>
public sealed class Teleporter : Component
{
    public bool isActivatable;
    public float secondsBeforeActivation = 3;

    public void ActivationCoroutine(LevelObjectInstance otherTeleporter, LevelObjectInstance objectTeleport)
    {
        if (otherTeleporter.obj.Exists && objectTeleport.obj.Exists)
            objectTeleport.obj.Transform.Position = otherTeleporter.obj.Transform.Position;
    }
}
