/*
 * Runs the Node conformance script against a live server with nine signed-up players, and restarts
 * the server whenever the script prints RESTART. The script's exit code is the verdict.
 */
using System.Text.Json;
using Xunit.Abstractions;

namespace Tavlox.Server.Tests.Chat;

/// <summary>The chat server as the reference client sees it, over every transport, through a restart and in a crowd.</summary>
public sealed class ReferenceClientTests(ITestOutputHelper output) : ServerTest
{
    [NodeFact]
    public async Task The_reference_client_talks_over_every_transport_and_comes_back_after_a_restart()
    {
        string[] names = ["ann", "bob", "cid", "dan", "eve", "fay", "gus", "hal", "ivy"];
        var players = names.Select(name => SignUp(name)).ToList();
        // The last player, ivy, has reached the ban threshold before the script starts.
        Arrange(db => db.Players.Find(players[^1].Id)!.ChatWarnings = Tavlox.Server.Chat.ChatRoom.BanThreshold);
        var address = Server.Address;

        using var script = new NodeScript("conformance.mjs", new Dictionary<string, string>
        {
            ["CHAT_ADDRESS"] = address.ToString(),
            ["CHAT_PLAYERS"] = JsonSerializer.Serialize(players.Select((player, i) =>
                new { token = player.Token, id = player.Id, name = names[i] })),
        });
        while (await script.ReadLineAsync() is { } line)
        {
            if (line != "RESTART")
                continue;

            Stop();
            // The script is given the address only once, so the restarted server must listen on
            // the same one.
            Options = Options with { Urls = address.ToString().TrimEnd('/') };
            _ = Server;
            script.Answer("restarted");
        }

        var finished = script.Finish();
        // Printed before the assertion, so that a failed run shows its lines too.
        script.Output.ForEach(output.WriteLine);
        Assert.Equal(0, finished);
    }
}
