namespace Tavlox.Objects;

/// <summary>Turns an object anticlockwise in the world, whichever way its parent faces.</summary>
public sealed class AnimStickParticle : Component
{
    readonly float speedRotation = 100;

    protected override void OnUpdate() => Transform.Angle += speedRotation * Time.Delta;
}
