using System.Diagnostics;
using Tavlox.Server;

namespace Tavlox.Bench;

/// <summary>
/// The crowded level's load, the first of a process, from the click on the menu that asks for it to its first frame
/// played, the server's answer included.
/// </summary>
sealed class LoadBenchmark : IBenchmark
{
    public string[] Names => ["level_load_ms"];

    public double[] Run()
    {
        using var game = Journey.SignedIn();
        // The server built into the game rehearses a sign-in and a play once it opens, long before a player can click.
        GameServer.Rehearse(game.Server.Backend);
        var level = new CrowdedLevel();
        var levelId = PlayingBenchmark.Publish(game, level, slot: 1);
        // The menu that the player clicks on has been drawn once.
        Graphics.DrawsEveryFrame = true;
        game.Step();

        var start = Stopwatch.GetTimestamp();
        Main.Play(levelId);
        game.WaitUntil(() => PlayerManager.Current is { Players.Count: > 0 }).Step();
        var load = Stopwatch.GetElapsedTime(start).TotalMilliseconds;

        level.CheckIsOpen();
        return [load];
    }
}
