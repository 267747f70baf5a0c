namespace Tavlox.Objects;

/// <summary>Turns an object anticlockwise, at so many degrees a second.</summary>
public sealed class AutoRotate : Component
{
    readonly float rotationSpeed = 100;

    protected override void OnUpdate() => Transform.Rotate(rotationSpeed * Time.Delta);
}
