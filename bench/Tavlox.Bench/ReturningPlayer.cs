using Tavlox.Server;

namespace Tavlox.Bench;

/// <summary>
/// Readies the players of a game's data folder for <c>bench/launch</c>: their first steps are behind them, so that the
/// game opens on the main menu, and the crowded level waits in a slot of theirs, to be opened in the editor.
/// </summary>
static class ReturningPlayer
{
    public const int CrowdedSlot = 2;
    const int StepsOver = Server.Progress.Tutorials.Over;

    public static int Ready(string dataFolder)
    {
        using var server = GameServer.Start(new ServerOptions(Path.Combine(dataFolder, "server")));
        var backend = server.Backend;
        string[] players;
        using (var lease = backend.Database.WriteAsync().Result)
        {
            foreach (var player in lease.Db.Players)
                (player.AdventureTutorialStep, player.EditTutorialStep, player.FastPublishStep) = (StepsOver, StepsOver, StepsOver);
            players = [.. lease.Db.Players.Select(player => player.Id)];
            lease.Commit();
        }

        foreach (var player in players)
            new CrowdedLevel().StoreAsDraft(backend, player, CrowdedSlot);
        Console.WriteLine($"{players.Length} players readied in {dataFolder}");
        return players.Length > 0 ? 0 : 1;
    }
}
