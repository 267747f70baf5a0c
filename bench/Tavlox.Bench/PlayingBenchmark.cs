using System.Diagnostics;

namespace Tavlox.Bench;

/// <summary>
/// Loads the <see cref="CrowdedLevel"/> and plays it: the hero runs, jumps and shoots among the enemies, too sturdy to die.
/// </summary>
sealed class PlayingBenchmark : IBenchmark
{
    const int WarmUpFrames = 600, Frames = 1800;
    const int FramesPerLap = 600, FramesPerJump = 45, FramesPerShot = 30;
    const int SturdyHealth = 1_000_000;

    public string[] Names => ["frame_median_ms", "frame_p99_ms", "frame_alloc_bytes", "frame_growth", "level_load_ms"];

    public double[] Run()
    {
        // The whole level comes first, so that its load is the first of the process, as a player's is.
        var (load, frames) = Play(new CrowdedLevel());
        var (_, quarter) = Play(new CrowdedLevel(quarters: 1));
        return [frames.Median, frames.Percentile(99), frames.MeanBytes, frames.Median / quarter.Median, load];
    }

    static (double LoadMilliseconds, Samples Frames) Play(CrowdedLevel level)
    {
        using var game = Journey.SignedIn();
        var draft = level.SaveAsDraft(game);
        var published = game.Call<LevelData>(done => ApiConnection.LevelPublish(draft, "Crowded", [], done));
        Graphics.DrawsEveryFrame = true;
        var load = TimeLoad(game, published.iD);
        level.CheckIsOpen();

        game.Settle();
        PlayerManager.Instance.Players[0].CurrentHealth = SturdyHealth;
        var frame = 0;
        Samples.Time(WarmUpFrames, () => PlayFrame(game, frame++));
        var frames = Samples.Time(Frames, () => PlayFrame(game, frame++));
        CheckStillBusy(game, level);
        return (load, frames);
    }

    // The answer is held back for a frame, so that the clock starts when it is about to reach the game.
    static double TimeLoad(Journey game, int levelId)
    {
        var sentBefore = game.Network.Sent.Count;
        game.Network.Tamper = exchange => exchange.FramesBack = 1;
        Main.Play(levelId);
        game.WaitUntil(() => game.Network.Sent.Skip(sentBefore).Any(exchange => exchange.Result != null));
        game.Network.Tamper = null;

        var start = Stopwatch.GetTimestamp();
        game.WaitUntil(() => PlayerManager.Current is { Players.Count: > 0 }).Step();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    static void PlayFrame(Journey game, int frame)
    {
        var keys = Input.Devices.Keys;
        var outward = frame % FramesPerLap < FramesPerLap / 2;
        keys.Set(Key.D, outward);
        keys.Set(Key.A, !outward);
        keys.Set(Key.Space, frame % FramesPerJump < FramesPerJump / 2);
        keys.Set(Key.X, frame % FramesPerShot == 0);
        game.Step();
    }

    static void CheckStillBusy(Journey game, CrowdedLevel level)
    {
        var enemies = Settings.levelData.objectInstance[ObjectLayer.Main]
            .Where(placed => placed.levelObject?.type == BrickType.IA && placed.obj.Exists)
            .Select(placed => (placed.obj!.Transform, Before: placed.obj.Transform.Position)).ToList();
        game.Wait(1.5f);
        var walking = enemies.Count(enemy => enemy.Transform.Position != enemy.Before);
        if (walking < level.Enemies * 0.9 || PlayerManager.Instance.GetNbDeadPlayers() > 0)
            throw new InvalidOperationException($"The play has stopped: {walking} enemies walk.");
    }
}
