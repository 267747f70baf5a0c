namespace Tavlox.Objects;

/// <summary>Spins an object about the vertical, like a coin.</summary>
public sealed class Rotate : Component
{
    const float DegreesPerSecond = 100;

    protected override void OnUpdate() => Transform.LocalAngles += Vector3.Up * (DegreesPerSecond * Time.Delta);
}
