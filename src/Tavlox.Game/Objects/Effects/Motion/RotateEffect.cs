namespace Tavlox.Objects;

/// <summary>Turns an object clockwise, at so many degrees a second.</summary>
public sealed class RotateEffect : Component
{
    public float speed;

    protected override void OnUpdate() => Transform.Rotate(-speed * Time.Delta);
}
