/*
 * Adds a gathering fall and a steady tumble to SimpleProjectile's flight, by replacing AfterMove
 * and with it the check for leaving the screen.
 */
namespace Tavlox.Objects;

/// <summary>A shot that falls and tumbles, on screen or off.</summary>
public sealed class GravityProjectile : SimpleProjectile
{
    const float TumbleDegreesPerSecond = 120;

    public float gravity = 5;

    float speedDrop;

    protected override void OnStart() => Transform.Angle = Rng.Range(0, 360);

    protected override void AfterMove()
    {
        // At gravity 8, half a second of flight gives a fall of 4 units a second.
        speedDrop += gravity * Time.Delta;
        Transform.Position += Vector2.Down * speedDrop * Time.Delta;
        Transform.Rotate((Direction.X > 0 ? -1 : 1) * TumbleDegreesPerSecond * Time.Delta);
    }
}
