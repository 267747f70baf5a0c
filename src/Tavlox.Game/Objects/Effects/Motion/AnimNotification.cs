namespace Tavlox.Objects;

/// <summary>Swings an object between two angles, resting at the start and at the top of each swing.</summary>
public sealed class AnimNotification : Component
{
    public float maxAngle, minAngle, pause, speed;

    float angle, rested;
    bool rising = true;

    protected override void OnUpdate()
    {
        if (rested < pause)
            rested += Time.Delta;
        else if (rising && angle >= maxAngle)
            (rising, rested) = (false, 0);
        else if (!rising && angle <= minAngle)
            rising = true;
        else
            Transform.Angle = angle += (rising ? speed : -speed) * Time.Delta;
    }
}
