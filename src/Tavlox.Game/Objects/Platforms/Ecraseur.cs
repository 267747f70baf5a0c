using Tavlox.Character;

namespace Tavlox.Objects;

/// <summary>Presses its own body one way for ever.</summary>
public sealed class Ecraseur : Component
{
    const float PushSeconds = 0.5f;

    /// <summary>Mirrored with the object.</summary>
    public Vector2 force = new(10, 0);

    protected override void OnFixedUpdate()
    {
        if (LevelObjects.InEditor)
            return;

        var push = force with { X = force.X * MathF.Sign(Transform.LocalScale.X) };
        this.ActiveBody()?.AddForce(push, ForceMode.Force, true, PushSeconds, Space.Self);
    }
}
