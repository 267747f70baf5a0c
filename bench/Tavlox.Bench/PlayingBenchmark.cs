using Tavlox.Api;
using Tavlox.Character;
using Tavlox.Level;
using Tavlox.Runtime;
using Tavlox.Server;

namespace Tavlox.Bench;

/// <summary>
/// Plays the <see cref="CrowdedLevel"/> and one a quarter its size: the hero runs, jumps and shoots among the enemies, too
/// sturdy to die. Then the level at the bounds that a player can publish, with its enemies stacked on one spot, beside its
/// half and its quarter, to show how a frame grows with the objects and with the pairs that touch.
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
        "frame_median_ms", "frame_p99_ms", "frame_alloc_bytes", "frame_growth",
        "bound_frame_median_ms", "bound_frame_p99_ms", "bound_650_frame_median_ms", "bound_1300_frame_median_ms",
        "bound_growth", "bound_pairs", "bound_1300_pairs", "bound_650_pairs",
    ];

    public double[] Run()
    {
        using var game = Journey.SignedIn();
        // The server built into the game rehearses a sign-in and a play once it opens, long before a player can click.
        GameServer.Rehearse(game.Server.Backend);
        var (full, quarter) = (new CrowdedLevel(), new CrowdedLevel(quarters: 1));
        var (fullId, quarterId) = (Publish(game, full, slot: 1), Publish(game, quarter, slot: 2));
        var bounds = new[] { 4, 2, 1 }.Select(quarters => new CrowdedLevel(quarters, atTheBounds: true)).ToArray();
        var boundIds = bounds.Select((level, i) => Publish(game, level, slot: 3 + i)).ToArray();
        // The menu that the player clicks on has been drawn once.
        Graphics.DrawsEveryFrame = true;
        game.Step();

        Begin(game.PlayLevel(fullId), full);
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

        var boundTurns = bounds.Select(_ => new List<Samples>()).ToArray();
        var boundPairs = new double[bounds.Length];
        for (var turn = 0; turn < Turns; turn++)
        {
            for (var i = 0; i < bounds.Length; i++)
            {
                Begin(game.BackToMenus().PlayLevel(boundIds[i]), bounds[i]);
                boundTurns[i].Add(PlayTurn(game, FullFramesPerTurn * 4 / bounds[i].Quarters));
                boundPairs[i] += (double)TouchingBodies() / Turns;
                if (turn == Turns - 1)
                    CheckStillBusy(game, bounds[i]);
            }
        }

        var (frames, quarterFrames) = (Samples.Join(fullTurns), Samples.Join(quarterTurns));
        var boundFrames = boundTurns.Select(Samples.Join).ToArray();
        return
        [
            frames.Median, frames.Percentile(99), frames.MeanBytes, frames.Median / quarterFrames.Median,
            boundFrames[0].Median, boundFrames[0].Percentile(99), boundFrames[2].Median, boundFrames[1].Median,
            boundFrames[0].Median / boundFrames[2].Median, .. boundPairs,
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
    internal static void Begin(Journey game, CrowdedLevel level)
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

    internal static void PlayFrame(Journey game, int frame)
    {
        var keys = Input.Devices.Keys;
        var outward = frame % FramesPerLap < FramesPerLap / 2;
        keys.Set(Key.D, outward);
        keys.Set(Key.A, !outward);
        keys.Set(Key.Space, frame % FramesPerJump < FramesPerJump / 2);
        keys.Set(Key.X, frame % FramesPerShot == 0);
        game.Step();
    }

    // Pairs of bodies that touch, each of which is measured and told at every step while it stays.
    static int TouchingBodies() => Scene.FindAll<DynamicBody>().Sum(body => body.contactList.Count) / 2;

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
