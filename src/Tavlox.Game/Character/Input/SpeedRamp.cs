/*
 * Turns axis readings into a speed between -1 and 1. Aim picks the target, and Advance then moves
 * the current speed towards it, so Aim comes first in a frame.
 */
namespace Tavlox.Character;

/// <summary>Eases a player's horizontal input towards full left, rest or full right.</summary>
public sealed class SpeedRamp
{
    const float DeadZone = 0.2f;
    const float BrakingCoefficient = 2;

    public float XSpeedTarget { get; private set; }
    public float CurrentXSpeed { get; private set; }

    /// <summary>Seconds since the push in this direction began.</summary>
    public float AccelTime { get; private set; }

    public void Stop() => XSpeedTarget = CurrentXSpeed = AccelTime = 0;

    public void Aim(float axis)
    {
        if (axis == 0)
        {
            XSpeedTarget = 0;
            return;
        }

        // A reading such as 0.1 sets no new target but keeps the present one; only exactly 0 means
        // rest.
        if (Math.Abs(axis) > DeadZone && XSpeedTarget != Math.Sign(axis))
            (XSpeedTarget, AccelTime) = (Math.Sign(axis), 0);
        AccelTime += Time.Delta;
    }

    public void Advance(float perSecond, float accelerationCoefficient)
    {
        // With 8 and 1.5 passed in, rest to full speed takes 1/12 second and stopping 1/16.
        var coefficient = XSpeedTarget == 0 ? BrakingCoefficient : accelerationCoefficient;
        CurrentXSpeed = Maths.MoveTowards(CurrentXSpeed, XSpeedTarget, perSecond * coefficient * Time.Delta);
    }
}
