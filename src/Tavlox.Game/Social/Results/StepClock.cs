namespace Tavlox.Social;

/// <summary>
/// The pace of one count-up on the results screen: a step comes once the wait since the last one exceeds the timing, so
/// that a timing of 0 steps every second frame.
/// </summary>
public sealed class StepClock
{
    float cooldown;

    /// <summary>Seconds that must pass between two steps.</summary>
    public float Timing { get; set; }

    public void Reset() => (cooldown, Timing) = (0, 0);

    /// <summary>Called once a frame; true when the counter steps in this frame.</summary>
    public bool Tick()
    {
        if (cooldown > Timing)
        {
            cooldown = 0;
            return true;
        }

        cooldown += Time.Delta;
        return false;
    }
}
