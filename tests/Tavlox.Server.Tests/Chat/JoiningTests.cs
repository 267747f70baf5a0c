using System.Text.Json;
using Microsoft.Extensions.Logging.Abstractions;
using Tavlox.Server.Chat;

namespace Tavlox.Server.Tests.Chat;

public sealed class JoiningTests : ServerTest
{
    // A client may answer its welcome at once on another socket of its own, while the thread that let it in has not gone
    // on: on a busy machine, it can be held up right there. Here the answer comes on that very thread.
    [Fact]
    public async Task What_is_said_as_soon_as_a_client_is_welcomed_reaches_it_behind_its_welcome()
    {
        var (ann, bob) = (SignUp("ann"), SignUp("bob"));
        var options = new EngineOptions();
        var room = new AnsweringRoom(new ChatRoom(Server.Backend, new InProcessChatRelay(), NullLogger.Instance));
        var sockets = new SocketServer(room, options);
        var annSession = new EngineSession("ann", options, sockets);
        var bobSession = new EngineSession("bob", options, sockets);
        try
        {
            await annSession.ReceiveAsync(Joining(ann));
            Assert.StartsWith("40{", Assert.Single(await PacketsAsync(annSession, 1)));

            var annSocket = (EventSocket)annSession.State!;
            room.Answer = () => room.Inner.Received(annSocket, "general", JsonSerializer.SerializeToElement(new { content = "hi bob" }));
            await bobSession.ReceiveAsync(Joining(bob));

            Assert.Collection(
                await PacketsAsync(bobSession, 2),
                welcome => Assert.StartsWith("40{", welcome),
                said => Assert.Contains("hi bob", said, StringComparison.Ordinal));
        }
        finally
        {
            annSession.Close();
            bobSession.Close();
        }
    }

    static string Joining(Client player) => "40" + JsonSerializer.Serialize(new { token = player.Token });

    // The transport's messages, as a client that polls reads them.
    static async Task<List<string>> PacketsAsync(EngineSession session, int count)
    {
        var packets = new List<string>();
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(30));
        while (packets.Count < count && !patience.IsCancellationRequested)
        {
            var batch = await session.PollAsync(patience.Token) ?? "";
            packets.AddRange(batch.Split('\x1e').Where(packet => packet.StartsWith('4')));
        }
        return packets;
    }

    /// <summary>The chat room, where whoever is let in next is answered the moment their client is told.</summary>
    sealed class AnsweringRoom(ChatRoom inner) : IEventRoom
    {
        public ChatRoom Inner => inner;
        public Action? Answer { get; set; }

        public Task<string?> AdmitAsync(EventSocket socket, JsonElement? auth) => inner.AdmitAsync(socket, auth);

        public void Enter(EventSocket socket, Action tellClient) => inner.Enter(socket, () =>
        {
            tellClient();
            Answer?.Invoke();
        });

        public void Received(EventSocket socket, string name, JsonElement? argument) => inner.Received(socket, name, argument);

        public void Left(EventSocket socket) => inner.Left(socket);
    }
}
