using System.Diagnostics;
using Tavlox.Character;
using Tavlox.Runtime;

namespace Tavlox.Bench;

/// <summary>
/// What the crowded level's 300 walkers add to its step, beside the same walkers written as a plain loop. The level is
/// played in turns with the same level less its walkers, the hero running as in <see cref="PlayingBenchmark"/>; in the
/// level with them, each timed step is followed by a timed frame of the loop, whose walkers start where the level's stand.
/// In its first seconds, one turn of each in a process of its own, as a player meets them.
/// </summary>
sealed class WalkersBenchmark(bool firstSeconds = false) : IBenchmark
{
    const int Turns = 6, FramesPerTurn = 600, UntimedFrames = 300;

    public string[] Names => firstSeconds
        ? ["walkers_frame_ms_after_300_frames"]
        : ["walkers_frame_ms", "walkers_tight_loop_ms", "walkers_over_tight_loop", "walkerless_frame_median_ms"];

    public bool RunsAlone => firstSeconds;

    public string Note(string name) => firstSeconds ? "" : "after full compilation";

    public double[] Run()
    {
        using var game = Journey.SignedIn();
        var (crowded, walkerless) = (new CrowdedLevel(), new CrowdedLevel(withWalkers: false));
        var (crowdedId, walkerlessId) =
            (PlayingBenchmark.Publish(game, crowded, slot: 1), PlayingBenchmark.Publish(game, walkerless, slot: 2));
        Graphics.DrawsEveryFrame = true;
        return firstSeconds
            ? FirstTurns(game, (crowded, crowdedId), (walkerless, walkerlessId))
            : Compiled(game, (crowded, crowdedId), (walkerless, walkerlessId));
    }

    // One turn of each, its timed frames those after the 300th.
    static double[] FirstTurns(Journey game, (CrowdedLevel Level, int Id) crowded, (CrowdedLevel Level, int Id) walkerless)
    {
        var (steps, walkerlessSteps) = (new List<double>(), new List<double>());
        PlayingBenchmark.Begin(game.PlayLevel(crowded.Id), crowded.Level);
        PlayTurn(game, steps, loops: null);
        PlayingBenchmark.Begin(game.BackToMenus().PlayLevel(walkerless.Id), walkerless.Level);
        PlayTurn(game, walkerlessSteps, loops: null);
        return [Samples.Of([.. steps]).Median - Samples.Of([.. walkerlessSteps]).Median];
    }

    static double[] Compiled(Journey game, (CrowdedLevel Level, int Id) crowded, (CrowdedLevel Level, int Id) walkerless)
    {
        PlayingBenchmark.Begin(game.PlayLevel(crowded.Id), crowded.Level);
        var warm = 0;
        var loop = WalkerLoop.OfLevel();
        Compiler.KeepDoingUntilQuiet(() =>
        {
            PlayingBenchmark.PlayFrame(game, warm++);
            loop.Step(Time.Delta, Hero());
        });

        var (steps, loops, walkerlessSteps) = (new List<double>(), new List<double>(), new List<double>());
        for (var turn = 0; turn < Turns; turn++)
        {
            PlayingBenchmark.Begin(game.BackToMenus().PlayLevel(crowded.Id), crowded.Level);
            PlayTurn(game, steps, loops);
            PlayingBenchmark.Begin(game.BackToMenus().PlayLevel(walkerless.Id), walkerless.Level);
            PlayTurn(game, walkerlessSteps, loops: null);
        }

        var (withThem, loopFrames, without) = (Samples.Of([.. steps]), Samples.Of([.. loops]), Samples.Of([.. walkerlessSteps]));
        var added = withThem.Median - without.Median;
        return [added, loopFrames.Median, added / loopFrames.Median, without.Median];
    }

    // The hero runs out untimed and comes back timed, as in the other turns of play.
    static void PlayTurn(Journey game, List<double> steps, List<double>? loops)
    {
        var frame = 0;
        while (frame < UntimedFrames)
            PlayingBenchmark.PlayFrame(game, frame++);

        var loop = loops is null ? null : WalkerLoop.OfLevel();
        while (frame < FramesPerTurn)
        {
            var start = Stopwatch.GetTimestamp();
            PlayingBenchmark.PlayFrame(game, frame++);
            steps.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            if (loop is null)
                continue;

            var hero = Hero();
            start = Stopwatch.GetTimestamp();
            loop.Step(Time.Delta, hero);
            loops!.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        if (loop is not null && loop.Standing < loop.Count * 0.9)
            throw new InvalidOperationException($"Only {loop.Standing} of the plain loop's walkers stand on the ground.");
    }

    static Rect Hero()
    {
        var box = PlayerManager.Instance.Players[0].Require<TundoController>().boxCollider;
        var size = box.Size * box.Transform.Scale.XY;
        return Rect.Around(box.Transform.ToWorld(box.Offset).XY, new Vector2(MathF.Abs(size.X), MathF.Abs(size.Y)));
    }
}
