/*
 * Uses raw sockets to send what a proper client would not, then reads from another socket what the
 * rest of the chat got to see. Packets are written out by hand where their form matters: 40 joins
 * with a token, 42 carries an event and 44 is the refusal to join. JoinAsync gives a socket that
 * is already in the chat, while OpenAsync stops before the token, so a test can send a bad one or
 * none. Several tests end with an ordinary line that must still arrive, which shows that the
 * server goes on working.
 */
using System.Net;
using System.Net.WebSockets;
using System.Text;

namespace Tavlox.Server.Tests.Chat;

/// <summary>Forged senders, floods and broken packets cost their sender and nobody else.</summary>
public sealed class HostileChatTests : ServerTest
{
    [Fact]
    public async Task Messages_go_out_under_the_senders_account_within_bounds_and_whispers_reach_only_their_player_and_sender()
    {
        var (ann, bob, cid) = (SignUp("ann"), SignUp("bob"), SignUp("cid"));
        using var annSocket = await RawSocket.JoinAsync(Server.Address, ann.Token);
        using var bobSocket = await RawSocket.JoinAsync(Server.Address, bob.Token);
        using var cidSocket = await RawSocket.JoinAsync(Server.Address, cid.Token);

        await annSocket.EmitAsync("general", new { username = "bob", userId = bob.Id, content = "I am bob" });
        var forged = await bobSocket.NextAsync("general");
        Assert.Equal((ann.Id, "ann", "I am bob"), (Text(forged, "userId"), Text(forged, "username"), Text(forged, "content")));

        await annSocket.EmitAsync("direct_message", new { to = cid.Id, content = "for cid" });
        // One character over the limit, then a number in place of text. Neither is delivered, and
        // neither uses up one of the five messages counted below.
        await annSocket.EmitAsync("general", new { content = new string('a', Tavlox.Server.Chat.ChatRoom.MaxContentLength + 1) });
        await annSocket.EmitAsync("general", new { content = 42 });
        for (var i = 0; i < 20; i++)
            await annSocket.EmitAsync("general", new { content = $"flood {i}" });
        // Sent after ann's flood, by another player: her limit must not hold him back.
        await cidSocket.EmitAsync("general", new { content = "cid still speaks" });

        Assert.Equal("for cid", Text(await cidSocket.NextAsync("direct_message"), "content"));
        // The game shows its player's whisper only as it comes back, headed with whom it went to.
        var echo = await annSocket.NextAsync("direct_message").WaitAsync(TimeSpan.FromSeconds(20));
        Assert.Equal((ann.Id, cid.Id, "for cid"), (Text(echo, "userId"), Text(echo, "to"), Text(echo, "content")));
        // A socket may say five things at once: the forged line, the whisper and three of the flood.
        var heard = new List<string?>();
        // Four lines are due: cid's one and the first three of the flood. They are sorted before
        // comparing because cid writes on another socket, so his line may fall anywhere among
        // ann's.
        for (var i = 0; i < 4; i++)
            heard.Add(Text(await bobSocket.NextAsync("general"), "content"));
        Assert.Equal(["cid still speaks", "flood 0", "flood 1", "flood 2"], heard.Order());
    }

    [Fact]
    public async Task Announcements_are_bounded_like_messages()
    {
        var (ann, bob) = (SignUp("ann"), SignUp("bob"));
        using var listener = await RawSocket.JoinAsync(Server.Address, bob.Token);
        using var flooder = await RawSocket.JoinAsync(Server.Address, ann.Token);

        for (var i = 0; i < 20; i++)
            await flooder.EmitAsync("user_joined", new { });
        // Marks the end of the count: whatever the server let through of the 20 announcements has
        // been read once this line arrives.
        await flooder.EmitAsync("general", new { content = "done" });

        var joins = 0;
        // Counts a packet only if it also names ann, so that another player's joining can't raise
        // the number. A null from ReadAsync ends the loop too.
        while (await listener.ReadAsync() is { } packet && !packet.Contains("\"done\"", StringComparison.Ordinal))
            joins += packet.Contains("user_joined", StringComparison.Ordinal) && packet.Contains(ann.Id, StringComparison.Ordinal) ? 1 : 0;

        // The one of joining, and three more.
        Assert.Equal(4, joins);
    }

    [Fact]
    public async Task An_account_has_a_few_sockets_at_most_and_a_banned_one_none()
    {
        var (ann, eve) = (SignUp("ann"), SignUp("eve"));
        // Puts eve at the ban threshold directly in the database, so that she is banned before she
        // ever tries to join.
        Arrange(db => db.Players.Find(eve.Id)!.ChatWarnings = Tavlox.Server.Chat.ChatRoom.BanThreshold);
        var sockets = new List<RawSocket>();
        // Takes up all of ann's places, so that her valid token is refused below for their number
        // alone.
        for (var i = 0; i < Tavlox.Server.Chat.ChatRoom.MaxSocketsPerAccount; i++)
            sockets.Add(await RawSocket.JoinAsync(Server.Address, ann.Token));

        // Three different reasons, one form of refusal: a full account, a banned one and an
        // unknown token each get a 44 packet with a message.
        foreach (var token in new[] { ann.Token, eve.Token, "not a token" })
        {
            using var refused = await RawSocket.OpenAsync(Server.Address);
            await refused.SendAsync("40" + System.Text.Json.JsonSerializer.Serialize(new { token }));
            Assert.StartsWith("44{\"message\":", await refused.ReadAsync());
        }

        await sockets[0].EmitAsync("ask_clients_info");
        // Ann holds several sockets by now, yet the list must name her once: it counts players,
        // not connections.
        Assert.Equal([ann.Id], (await sockets[0].NextAsync("get_clients_info")).AsArray().Select(player => Text(player!, "userId")));
        sockets.ForEach(socket => socket.Dispose());
    }

    /// <summary>
    /// Each case breaks a different rule. 9 is no transport packet type, and 4{} lacks the digit
    /// for the kind of message. 42[ is cut-off JSON, 42{} is no array, and 42[1] has a number for
    /// the event's name. 451- announces a binary attachment, the second 40 joins a socket that has
    /// joined already, and the last case is well formed but far too long.
    /// </summary>
    [Theory]
    [InlineData("9")]
    [InlineData("")]
    [InlineData("4{}")]
    [InlineData("42[")]
    [InlineData("42{}")]
    [InlineData("42[1]")]
    [InlineData("451-[\"general\",{\"_placeholder\":true,\"num\":0}]")]
    [InlineData("40{\"token\":\"again\"}")]
    [InlineData("42[\"general\"," + "{\"content\":\"" + "a lot" + "\"}]", 20_000)]
    public async Task A_broken_packet_closes_its_socket_only(string packet, int padding = 0)
    {
        var (ann, bob) = (SignUp("ann"), SignUp("bob"));
        using var bystander = await RawSocket.JoinAsync(Server.Address, bob.Token);
        using var attacker = await RawSocket.JoinAsync(Server.Address, ann.Token);

        // Attribute arguments must be constants, so the long text is built here: "a lot" is
        // swapped for 20,000 letters.
        await attacker.SendAsync(padding > 0 ? packet.Replace("a lot", new string('a', padding)) : packet);

        Assert.True(await attacker.ClosesAsync());
        // The same account joins again at once, so the broken packet has cost it that socket and
        // not its access.
        using var speaker = await RawSocket.JoinAsync(Server.Address, ann.Token);
        await speaker.EmitAsync("general", new { content = "still here" });
        Assert.Equal("still here", Text(await bystander.NextAsync("general"), "content"));
    }

    [Fact]
    public async Task Broken_transport_requests_are_refused_without_harm()
    {
        var bob = SignUp("bob");
        using var bystander = await RawSocket.JoinAsync(Server.Address, bob.Token);
        using var http = new HttpClient { BaseAddress = Server.Address };

        // A binary frame on a socket that has not joined must close it.
        using (var binary = await RawSocket.OpenAsync(Server.Address))
        {
            await binary.SendAsync([1, 2, 3], WebSocketMessageType.Binary);
            Assert.True(await binary.ClosesAsync());
        }
        // An event sent before the token has no account to go out under, so the socket is closed
        // and nothing is passed on.
        using (var early = await RawSocket.OpenAsync(Server.Address))
        {
            await early.SendAsync("42[\"general\",{\"content\":\"who am I\"}]");
            Assert.True(await early.ClosesAsync());
        }

        // Three bad openings: another protocol revision, a transport that doesn't exist and a
        // session id that nobody was given.
        Assert.Equal(HttpStatusCode.BadRequest, (await http.GetAsync("socket.io/?EIO=3&transport=polling")).StatusCode);
        Assert.Equal(HttpStatusCode.BadRequest, (await http.GetAsync("socket.io/?EIO=4&transport=carrier-pigeon")).StatusCode);
        Assert.Equal(HttpStatusCode.BadRequest, (await http.GetAsync("socket.io/?EIO=4&transport=polling&sid=nobody")).StatusCode);
        var open = (await http.GetStringAsync("socket.io/?EIO=4&transport=polling"));
        // The polling answer starts with the digit of its packet type, so the JSON begins at the
        // second character.
        var sid = System.Text.Json.JsonDocument.Parse(open[1..]).RootElement.GetProperty("sid").GetString();
        var huge = new StringContent(new string('4', 100_000), Encoding.UTF8, "text/plain");
        Assert.Equal(HttpStatusCode.RequestEntityTooLarge, (await http.PostAsync($"socket.io/?EIO=4&transport=polling&sid={sid}", huge)).StatusCode);
        // The oversized body has also ended the session: its id, valid a moment ago, is now
        // refused like the unknown one above.
        Assert.Equal(HttpStatusCode.BadRequest, (await http.GetAsync($"socket.io/?EIO=4&transport=polling&sid={sid}")).StatusCode);

        using var speaker = await RawSocket.JoinAsync(Server.Address, bob.Token);
        await speaker.EmitAsync("general", new { content = "all well" });
        Assert.Equal("all well", Text(await bystander.NextAsync("general"), "content"));
    }

    /// <summary>
    /// Gives null for an absent field, so a comparison fails and shows the values instead of
    /// throwing here.
    /// </summary>
    static string? Text(System.Text.Json.Nodes.JsonNode node, string name) => node[name]?.GetValue<string>();
}
