/*
 * Keeps an EventSocket in each session's State and steers it through joining. Opened creates it
 * and starts a timeout, a Connect packet asks the room to admit it, and only after that do its
 * events reach the room. Closed tells the room of a socket that has a Member. A packet for another
 * namespace is answered with a ConnectError and leaves the session open.
 */
using System.Security.Cryptography;
using System.Text.Json;

namespace Tavlox.Server.Chat;

/// <summary>
/// The event layer over the transport, protocol version 5: lets each session into the default namespace through the
/// room's gate, and hands the room its events. Other namespaces are refused.
/// </summary>
sealed class SocketServer(IEventRoom room, EngineOptions options) : IEngineListener
{
    public void Opened(EngineSession session)
    {
        session.State = new EventSocket(session, NewId());
        // Not awaited, so opening does not wait out the timeout.
        _ = CloseUnlessJoinedAsync(session);
    }

    public async Task ReceivedAsync(EngineSession session, string data)
    {
        var socket = (EventSocket)session.State!;
        var packet = SocketPacket.Parse(data);
        if (packet.Namespace != SocketPacket.DefaultNamespace)
        {
            socket.Session.SendMessage(SocketPacket.Encode(
                SocketPacketType.ConnectError, packet.Namespace + "," + Refusal("Invalid namespace")));
            return;
        }

        switch (packet.Type)
        {
            case SocketPacketType.Connect:
                await JoinAsync(socket, packet.Data);
                break;
            case SocketPacketType.Disconnect:
                session.Close();
                break;
            case SocketPacketType.Event when socket.HasJoined:
                var (name, argument) = packet.Event;
                room.Received(socket, name, argument);
                // Sent only after the room has taken the event, and with no results: id 17 is
                // answered by 317[].
                if (packet.AckId is { } ack)
                    session.SendMessage(SocketPacket.Encode(SocketPacketType.Ack, ack + "[]"));
                break;
            case SocketPacketType.Event:
                throw new MalformedPacket("An event before joining.");
        }
    }

    public void Closed(EngineSession session)
    {
        // Member decides rather than HasJoined, so a socket whose joining was cut short after it
        // got a Member is still reported.
        if (session.State is EventSocket { Member: not null } socket)
            room.Left(socket);
    }

    async Task JoinAsync(EventSocket socket, JsonElement? auth)
    {
        // HasJoined is set only after the room has answered, so Member is checked too. A refused
        // socket with neither may try again until the timeout.
        MalformedPacket.If(socket.HasJoined || socket.Member is not null, "Joined twice.");
        if (await room.AdmitAsync(socket, auth) is { } refusal)
        {
            socket.Session.SendMessage(SocketPacket.Encode(SocketPacketType.ConnectError, Refusal(refusal)));
            return;
        }

        var welcome = SocketPacket.Encode(SocketPacketType.Connect, JsonSerializer.Serialize(new { sid = socket.Id }));
        // Set before the welcome goes out, since a client may send events as soon as it reads it.
        socket.HasJoined = true;
        room.Enter(socket, () => socket.Session.SendMessage(welcome));
    }

    async Task CloseUnlessJoinedAsync(EngineSession session)
    {
        try
        {
            // The session's closing cancels the wait, so no timer outlives it.
            await Task.Delay(options.ConnectTimeout, session.Closing);
        }
        catch (OperationCanceledException)
        {
            return;
        }
        if (session.State is EventSocket { HasJoined: false })
            session.Close();
    }

    static string Refusal(string message) => JsonSerializer.Serialize(new { message });

    /// <summary>
    /// Fifteen bytes make exactly 20 Base64 characters with no padding, and the replacements keep
    /// the id safe in a URL.
    /// </summary>
    static string NewId() => Convert.ToBase64String(RandomNumberGenerator.GetBytes(15)).Replace('+', '-').Replace('/', '_');
}
