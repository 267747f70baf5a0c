using System.Diagnostics;
using Tavlox.Desktop;

namespace Tavlox.Bench;

/// <summary>
/// Whole frames of the <see cref="CrowdedLevel"/> in a real window: a frame handed to the device, the next stepped while
/// it is painted and the frame presented after that step, as the player's window runs them. Beside them the bare window,
/// a plain program of the window library in a process of its own, draws the same frames' sprites with a sprite batch, in
/// rounds taken in turns with the player's window, so that both meet the same spells of a busy machine. At the bounds,
/// the level that a player can build and publish at most, its enemies stacked on one spot, is played so instead.
/// </summary>
sealed class WindowBenchmark(bool atTheBounds = false) : IBenchmark
{
    const int WarmUpFrames = 300, BareWarmUpFrames = 100, Rounds = 6, FramesPerRound = 200;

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
        using var bare = new BareProcess();
        var recorded = new BareFrames(bare.Folder);

        PlayingBenchmark.PlayFrame(game, 0);
        var frame = 0;
        for (; frame < WarmUpFrames; frame++)
        {
            PlayAndShow(game, frame);
            if (frame >= WarmUpFrames - BareWarmUpFrames)
                recorded.Add(Graphics.Frame);
        }
        bare.Play(recorded.Finish(Graphics.Frame.Width, Graphics.Frame.Height));

        var (frames, bareFrames) = (new List<double>(), new List<double>());
        var batches = 0L;
        for (var round = 0; round < Rounds; round++)
        {
            for (var inRound = 0; inRound < FramesPerRound; inRound++, frame++)
            {
                frames.Add(PlayAndShow(game, frame));
                recorded.Add(Graphics.Frame);
                batches += Graphics.Frame.Batches.Length;
            }
            bareFrames.AddRange(bare.Play(recorded.Finish(Graphics.Frame.Width, Graphics.Frame.Height)));
        }

        var (ours, theirs) = (Samples.Of([.. frames]), Samples.Of([.. bareFrames]));
        return
        [
            ours.Median, ours.Percentile(99), theirs.Median, theirs.Percentile(99), (double)batches / frames.Count,
        ];
    }

    // The list just stepped is the one that the next frame paints, and so the one that the bare window is given.
    static double PlayAndShow(Journey game, int frame)
    {
        var start = Stopwatch.GetTimestamp();
        DrivenWindow.PaintFrame();
        PlayingBenchmark.PlayFrame(game, frame + 1);
        DrivenWindow.WaitUntilShown();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }
}
