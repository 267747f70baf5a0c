namespace Tavlox.Objects;

/// <summary>Presses its own body one way for ever.</summary>
public sealed class Ecraseur : Component
{
    const float PushSeconds = 0.5f;

    public Vector2 force = new(10, 0);

    protected override void OnFixedUpdate()
    {
        if (!LevelObjects.InEditor)
            this.ActiveBody()?.AddForce(force, ForceMode.Force, true, PushSeconds, Space.Self);
    }
}
