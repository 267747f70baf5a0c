/*
 * Runs the operator's command against the database of a live server and follows its effect to the
 * open sockets, the player's profile and the log. A first warning leaves eve talking; the ban then
 * has to close both her sockets and turn away a new one, while ann's stays open.
 */
using Tavlox.Server.Chat;

namespace Tavlox.Server.Tests.Chat;

/// <summary>The operator's warnings and bans, given beside the running server, and what the server keeps of a chat.</summary>
public sealed class ModerationTests : ServerTest
{
    /// <summary>
    /// Points the command at the database that the server uses: the configured one, or else the
    /// file in its data folder.
    /// </summary>
    string Setting => DatabaseSetting ?? Storage.Database.PathIn(DataFolder);

    [Fact]
    public async Task An_operator_warns_and_bans_a_player_whose_chats_close_at_once_and_nothing_said_is_logged()
    {
        var log = new LogLines();
        // Set before anyone signs up, so that the log covers the whole test.
        Options = Options with { Logging = log.AddTo };
        var (ann, eve) = (SignUp("ann"), SignUp("eve"));
        using var annSocket = await RawSocket.JoinAsync(Server.Address, ann.Token);
        using var eveSockets = await RawSocket.JoinAsync(Server.Address, eve.Token);
        using var eveAgain = await RawSocket.JoinAsync(Server.Address, eve.Token);

        // Given in capitals, the name still finds "eve".
        Assert.Equal("eve has 1 chat warnings of 100.", await ChatModeration.WarnAsync(Setting, "EVE", ban: false));
        await eveSockets.EmitAsync("general", new { content = "a secret of eve's" });
        // Floods past the limit so that the server logs dropped messages. The "dropped" line
        // checked at the end proves that the log was written to, so the absence of secrets in it
        // means something.
        for (var i = 0; i < 10; i++)
            await eveSockets.EmitAsync("general", new { content = $"a flood of secrets {i}" });
        Assert.Equal("a secret of eve's", (await annSocket.NextAsync("general"))["content"]!.GetValue<string>());
        Assert.Equal(1, eve.Me().Int("ApiUser.ApiUserData.warningChat"));

        await ChatModeration.WarnAsync(Setting, "eve", ban: true);
        Assert.True(await eveSockets.ClosesAsync() && await eveAgain.ClosesAsync());
        Assert.Equal(ChatRoom.BanThreshold, eve.Me().Int("ApiUser.ApiUserData.warningChat"));
        using var refused = await RawSocket.OpenAsync(Server.Address);
        await refused.SendAsync("40" + System.Text.Json.JsonSerializer.Serialize(new { token = eve.Token }));
        Assert.StartsWith("44{\"message\":", await refused.ReadAsync());

        await annSocket.EmitAsync("general", new { content = "ann stays" });
        // Skips what got through of eve's flood, which ann's socket may still have queued ahead of
        // her own line.
        while ((await annSocket.NextAsync("general"))["content"]!.GetValue<string>() != "ann stays")
        {
        }

        foreach (var (name, told) in new[] { ("nobody", "No player is named nobody."), (" ", "Give the player's name.") })
            Assert.Equal(told, (await Assert.ThrowsAsync<ArgumentException>(() => ChatModeration.WarnAsync(Setting, name, ban: true))).Message);
        Assert.Contains(log.Lines, line => line.Contains("dropped", StringComparison.Ordinal));
        Assert.DoesNotContain(log.Lines, line => line.Contains("secret", StringComparison.Ordinal) || line.Contains("ann stays", StringComparison.Ordinal));
    }
}
