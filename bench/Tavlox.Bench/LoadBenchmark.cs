using System.Diagnostics;
using Tavlox.App;
using Tavlox.Desktop;
using Tavlox.Runtime;
using Tavlox.Server;

namespace Tavlox.Bench;

/// <summary>
/// The crowded level's load, the first of a process, as a player waits for it: from the click on the menu that asks for
/// it to the first frame with the level presented in a real window. The frames are paced and painted as the player's
/// window runs them, so the closing curtain lasts its 0.4 s, the server's answer travels over the loopback behind it, and
/// the collection between scenes falls wherever it falls for the player. The curtain's own frames are timed beside: work done
/// behind it must not make it stutter.
/// </summary>
sealed class LoadBenchmark : IBenchmark
{
    const int MenuFrames = 60;
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    public string[] Names => ["level_load_ms", "level_load_curtain_frame_median_ms", "level_load_curtain_frame_max_ms"];

    public double[] Run()
    {
        using var game = Journey.SignedIn();
        Footprint.TuneNativeHeap();
        Footprint.ShrinkBetweenScenes();
        // The server built into the game rehearses a sign-in and a play once it opens, long before a player can click.
        GameServer.Rehearse(game.Server.Backend);
        var level = new CrowdedLevel();
        var levelId = PlayingBenchmark.Publish(game, level, slot: 1);
        Graphics.DrawsEveryFrame = true;
        // The answer travels while frames go on, as a player's does, where the journey's network serves it within a frame.
        Http.Transport = new NetworkTransport();

        // The menu that the player clicks on has been shown for a second.
        var pacer = new FramePacer();
        for (var frame = 0; frame < MenuFrames; frame++)
            PlayFrame(game, pacer);

        var start = Stopwatch.GetTimestamp();
        Main.Play(levelId);
        // The level's first frame is the first whose step ends with its players, drawn in it; a frame shows once the next
        // is stepped.
        int? drawn = null;
        var curtain = new List<double>();
        for (var frame = 0; drawn is not { } last || frame <= last + 1; frame++)
        {
            if (Stopwatch.GetElapsedTime(start) > Patience)
                throw new TimeoutException("The level did not show.");
            var frameStart = Stopwatch.GetTimestamp();
            PlayFrame(game, pacer);
            drawn ??= PlayerManager.Current is { Players.Count: > 0 } ? frame : null;
            // The frame whose step changes the scene is the level's, not the curtain's.
            if (MenuScene.IsActive)
                curtain.Add(Stopwatch.GetElapsedTime(frameStart).TotalMilliseconds);
        }
        var load = Stopwatch.GetElapsedTime(start).TotalMilliseconds;

        level.CheckIsOpen();
        var frames = Samples.Of([.. curtain]);
        return [load, frames.Median, frames.Percentile(100)];
    }

    static void PlayFrame(Journey game, FramePacer pacer)
    {
        DrivenWindow.PaintFrame();
        game.StepFor(pacer.WaitForFrame(Time.TargetFrameRate));
        DrivenWindow.WaitUntilShown();
    }
}
