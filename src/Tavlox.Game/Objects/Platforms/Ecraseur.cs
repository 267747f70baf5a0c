namespace Tavlox.Objects;

/// <summary>Presses its own body one way for ever.</summary>
public sealed class Ecraseur : Component
{
    const float PushSeconds = 0.5f;

    /// <summary>Mirrored with the object.</summary>
    public Vector2 force = new(10, 0);

    protected override void OnFixedUpdate()
    {
        if (!LevelObjects.InEditor)
            this.ActiveBody()?.AddForce(force with { X = force.X * MathF.Sign(Transform.LocalScale.X) }, ForceMode.Force, true,
                PushSeconds, Space.Self);
    }
}
