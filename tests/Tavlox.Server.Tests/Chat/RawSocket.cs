using System.Net.WebSockets;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Tavlox.Server.Tests.Chat;

/// <summary>A chat client over one WebSocket that sends exactly what it is told, to try the server with broken packets.</summary>
sealed class RawSocket : IDisposable
{
    // Generous, for a machine that is busy with other work: only a socket that hangs runs out of it.
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    readonly ClientWebSocket socket = new();

    RawSocket(Uri server)
    {
        var address = new UriBuilder(server) { Scheme = "ws", Path = "/socket.io/", Query = "EIO=4&transport=websocket" };
        socket.ConnectAsync(address.Uri, CancellationToken.None).WaitAsync(Patience).GetAwaiter().GetResult();
        Assert.StartsWith("0{", Read());
    }

    /// <summary>A socket of the transport that has not joined the chat.</summary>
    public static RawSocket Open(Uri server) => new(server);

    /// <summary>A socket in the chat, signed in with the token.</summary>
    public static RawSocket Join(Uri server, string token)
    {
        var joined = new RawSocket(server);
        joined.Send("40" + JsonSerializer.Serialize(new { token }));
        Assert.StartsWith("40{", joined.Read());
        joined.Emit("user_joined", new { });
        return joined;
    }

    public bool IsOpen => socket.State == WebSocketState.Open;

    public void Send(string text) => Send(Encoding.UTF8.GetBytes(text), WebSocketMessageType.Text);

    public void Send(byte[] bytes, WebSocketMessageType type) =>
        socket.SendAsync(bytes, type, true, CancellationToken.None).WaitAsync(Patience).GetAwaiter().GetResult();

    public void Emit(string name, object? argument = null) =>
        Send("42" + JsonSerializer.Serialize<object?[]>(argument is null ? [name] : [name, argument]));

    /// <summary>The next packet, answering pings on the way; null once the server has closed the socket.</summary>
    public string? Read()
    {
        var buffer = new byte[1 << 16];
        while (true)
        {
            try
            {
                var part = socket.ReceiveAsync(buffer, CancellationToken.None).WaitAsync(Patience).GetAwaiter().GetResult();
                if (part.MessageType == WebSocketMessageType.Close)
                    return null;

                var text = Encoding.UTF8.GetString(buffer, 0, part.Count);
                if (text != "2")
                    return text;
                Send("3");
            }
            catch (WebSocketException)
            {
                return null;
            }
        }
    }

    /// <summary>Reads past whatever was sent before the server closed the socket; times out if it stays open.</summary>
    public bool Closes()
    {
        while (Read() is not null)
        {
        }
        return true;
    }

    /// <summary>The argument of the next event of that name, skipping the others.</summary>
    public JsonNode Next(string name)
    {
        while (Read() is { } packet)
        {
            if (!packet.StartsWith("42", StringComparison.Ordinal) || JsonNode.Parse(packet[2..]) is not JsonArray events)
                continue;
            if (events[0]!.GetValue<string>() == name)
                return events.Count > 1 ? events[1]! : new JsonObject();
        }
        throw new InvalidOperationException($"The socket closed before {name}.");
    }

    public void Dispose() => socket.Dispose();
}
