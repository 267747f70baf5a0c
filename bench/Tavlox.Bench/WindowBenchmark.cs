using System.Diagnostics;
using Tavlox.Desktop;

namespace Tavlox.Bench;

/// <summary>
/// Whole frames of the <see cref="CrowdedLevel"/> in a real window: a frame handed to the device, the next stepped while
/// it is painted and the frame presented after that step, as the player's window runs them; each followed by the quads of
/// the frame just stepped painted bare with the device's textures as the player's frame left them, so that both meet the
/// same spells of a busy machine and only the player's frame pays for uploads. At the bounds, the level that a player can
/// build and publish at most, its enemies stacked on one spot, is played so instead.
/// </summary>
sealed class WindowBenchmark(bool atTheBounds = false) : IBenchmark
{
    const int WarmUpFrames = 300, TimedFrames = 1_200;

    /// <summary>Whether there is a screen to open the window on, such as a virtual one.</summary>
    public static bool IsAvailable => Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 };

    public string[] Names => atTheBounds
        ? ["window_bound_frame_median_ms", "window_bound_frame_p99_ms", "bare_bound_frame_median_ms", "bare_bound_frame_p99_ms",
            "window_bound_batches"]
        : ["window_frame_median_ms", "window_frame_p99_ms", "bare_frame_median_ms", "bare_frame_p99_ms", "window_batches"];

    public double[] Run()
    {
        using var game = Journey.SignedIn();
        var level = new CrowdedLevel(atTheBounds: atTheBounds);
        PlayingBenchmark.Begin(game.PlayLevel(PlayingBenchmark.Publish(game, level, slot: 1)), level);
        Graphics.DrawsEveryFrame = true;

        var (frames, bare) = (new double[TimedFrames], new double[TimedFrames]);
        var batches = 0L;
        PlayingBenchmark.PlayFrame(game, 0);
        for (var frame = 0; frame < WarmUpFrames + TimedFrames; frame++)
        {
            var start = Stopwatch.GetTimestamp();
            DrivenWindow.PaintFrame();
            PlayingBenchmark.PlayFrame(game, frame + 1);
            DrivenWindow.WaitUntilShown();
            var shown = Stopwatch.GetTimestamp();
            DrivenWindow.ShowFrameBare();
            if (frame < WarmUpFrames)
                continue;

            frames[frame - WarmUpFrames] = Stopwatch.GetElapsedTime(start, shown).TotalMilliseconds;
            bare[frame - WarmUpFrames] = Stopwatch.GetElapsedTime(shown).TotalMilliseconds;
            batches += Graphics.Frame.Batches.Length;
        }

        var (ours, theirs) = (Samples.Of(frames), Samples.Of(bare));
        return
        [
            ours.Median, ours.Percentile(99), theirs.Median, theirs.Percentile(99), (double)batches / TimedFrames,
        ];
    }
}
