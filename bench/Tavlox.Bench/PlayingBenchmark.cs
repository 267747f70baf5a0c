using System.Diagnostics;

namespace Tavlox.Bench;

/// <summary>
/// Plays the <see cref="CrowdedLevel"/> and one a quarter its size: the hero runs, jumps and shoots among the enemies, too
/// sturdy to die. Then the level at the bounds that a player can publish, with its enemies stacked on one another.
/// </summary>
/// <remarks>
/// The two levels are played in turns of about the same length, so that a spell in which the machine runs slower for a
/// few seconds falls on both alike rather than on one of them, and the growth compares like with like.
/// </remarks>
sealed class PlayingBenchmark : IBenchmark
{
    const int WarmUpFrames = 600, Turns = 6, FullFramesPerTurn = 300, QuarterFramesPerTurn = 1200;
    const int FramesPerLap = 600, FramesPerJump = 45, FramesPerShot = 30;
    const int SturdyHealth = 1_000_000;

    // Some walkers stop for a while to turn or to strike, and those of one kind keep time with each other.
    const float BusySeconds = 3;

    public string[] Names =>
    [
        "frame_median_ms", "frame_p99_ms", "frame_alloc_bytes", "frame_growth", "level_load_ms",
        "bound_frame_median_ms", "bound_frame_p99_ms",
    ];

    public double[] Run()
    {
        using var game = Journey.SignedIn();
        var (full, quarter, bound) = (new CrowdedLevel(), new CrowdedLevel(quarters: 1), new CrowdedLevel(atTheBounds: true));
        var (fullId, quarterId) = (Publish(game, full, slot: 1), Publish(game, quarter, slot: 2));
        var boundId = Publish(game, bound, slot: 3);
        Graphics.DrawsEveryFrame = true;

        // The whole level comes first, so that its load is the first of the process, as a player's is.
        var load = TimeLoad(game, fullId);
        Begin(game, full);
        for (var frame = 0; frame < WarmUpFrames; frame++)
            PlayFrame(game, frame);

        var (fullTurns, quarterTurns) = (new List<Samples>(), new List<Samples>());
        for (var turn = 0; turn < Turns; turn++)
        {
            if (turn > 0)
                Begin(game.BackToMenus().PlayLevel(fullId), full);
            fullTurns.Add(PlayTurn(game, FullFramesPerTurn));
            if (turn == Turns - 1)
                CheckStillBusy(game, full);

            Begin(game.BackToMenus().PlayLevel(quarterId), quarter);
            quarterTurns.Add(PlayTurn(game, QuarterFramesPerTurn));
        }
        CheckStillBusy(game, quarter);

        var boundTurns = new List<Samples>();
        for (var turn = 0; turn < Turns; turn++)
        {
            Begin(game.BackToMenus().PlayLevel(boundId), bound);
            boundTurns.Add(PlayTurn(game, FullFramesPerTurn));
        }
        CheckStillBusy(game, bound);

        var (frames, quarterFrames, boundFrames) = (Samples.Join(fullTurns), Samples.Join(quarterTurns), Samples.Join(boundTurns));
        return
        [
            frames.Median, frames.Percentile(99), frames.MeanBytes, frames.Median / quarterFrames.Median, load,
            boundFrames.Median, boundFrames.Percentile(99),
        ];
    }

    internal static int Publish(Journey game, CrowdedLevel level, int slot)
    {
        if (!level.IsWithinTheBounds)
            return level.PublishBeyondTheBounds(game, slot);

        var draft = level.SaveAsDraft(game, slot);
        return game.Call<LevelData>(done => ApiConnection.LevelPublish(draft, "Crowded", [], done)).iD;
    }

    // The harness keeps every exchange with its answer, and each open of the level adds one of 2 MB.
    static void Begin(Journey game, CrowdedLevel level)
    {
        level.CheckIsOpen();
        game.ForgetHistory();
        game.Settle();
        PlayerManager.Instance.Players[0].CurrentHealth = SturdyHealth;
    }

    // The hero runs out untimed and comes back over the same ground timed, so that what the timed frames show has been
    // drawn once since the level opened; opening a level starts its pictures afresh.
    static Samples PlayTurn(Journey game, int frames)
    {
        var frame = 0;
        while (frame < FramesPerLap / 2)
            PlayFrame(game, frame++);
        return Samples.Time(frames, () => PlayFrame(game, frame++));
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
        game.Wait(BusySeconds);
        var walking = enemies.Count(enemy => enemy.Transform.Position != enemy.Before);
        if (walking < level.Enemies * 0.9 || PlayerManager.Instance.GetNbDeadPlayers() > 0)
            throw new InvalidOperationException($"The play has stopped: {walking} enemies walk.");
    }
}
