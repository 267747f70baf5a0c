using System.Diagnostics.CodeAnalysis;
using System.Diagnostics;

namespace Tavlox.Desktop;

/// <summary>Holds frames to the game's rate and hands out even steps, so that timing noise does not show as judder.</summary>
[SuppressMessage("ApiDesign", "RS0030", Justification = "Paces frames by the computer's clock, which the display keeps to.")]
sealed class FramePacer
{
    // Waking a little early leaves the last word to the display's own refresh.
    const double EarlySeconds = 0.002;
    const double NoiseShare = 0.4;

    readonly Stopwatch clock = Stopwatch.StartNew();
    double simulated;

    /// <summary>Sleeps until the next frame is due, and returns the seconds that it is to cover.</summary>
    public float WaitForFrame(int framesPerSecond)
    {
        double period = 1.0 / Math.Max(framesPerSecond, 1);
        double wait = simulated + period - EarlySeconds - clock.Elapsed.TotalSeconds;
        if (wait > 0)
            Thread.Sleep(TimeSpan.FromSeconds(wait));

        double owed = clock.Elapsed.TotalSeconds - simulated;
        double step = Math.Abs(owed - period) < period * NoiseShare ? period : owed;
        simulated += step;
        return (float)step;
    }
}
