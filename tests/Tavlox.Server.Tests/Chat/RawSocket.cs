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

    RawSocket()
    {
    }

    /// <summary>A socket of the transport that has not joined the chat.</summary>
    public static async Task<RawSocket> OpenAsync(Uri server)
    {
        var opened = new RawSocket();
        var address = new UriBuilder(server) { Scheme = "ws", Path = "/socket.io/", Query = "EIO=4&transport=websocket" };
        await opened.socket.ConnectAsync(address.Uri, CancellationToken.None).WaitAsync(Patience);
        Assert.StartsWith("0{", await opened.ReadAsync());
        return opened;
    }

    /// <summary>A socket in the chat, signed in with the token.</summary>
    public static async Task<RawSocket> JoinAsync(Uri server, string token)
    {
        var joined = await OpenAsync(server);
        await joined.SendAsync("40" + JsonSerializer.Serialize(new { token }));
        Assert.StartsWith("40{", await joined.ReadAsync());
        await joined.EmitAsync("user_joined", new { });
        return joined;
    }

    public bool IsOpen => socket.State == WebSocketState.Open;

    public Task SendAsync(string text) => SendAsync(Encoding.UTF8.GetBytes(text), WebSocketMessageType.Text);

    public Task SendAsync(byte[] bytes, WebSocketMessageType type) =>
        socket.SendAsync(bytes, type, true, CancellationToken.None).WaitAsync(Patience);

    public Task EmitAsync(string name, object? argument = null) =>
        SendAsync("42" + JsonSerializer.Serialize<object?[]>(argument is null ? [name] : [name, argument]));

    /// <summary>The next packet, answering pings on the way; null once the server has closed the socket.</summary>
    public async Task<string?> ReadAsync()
    {
        var buffer = new byte[1 << 16];
        while (true)
        {
            try
            {
                var part = await socket.ReceiveAsync(buffer, CancellationToken.None).WaitAsync(Patience);
                if (part.MessageType == WebSocketMessageType.Close)
                    return null;

                var text = Encoding.UTF8.GetString(buffer, 0, part.Count);
                if (text != "2")
                    return text;
                await SendAsync("3");
            }
            catch (WebSocketException)
            {
                return null;
            }
        }
    }

    /// <summary>Reads past whatever was sent before the server closed the socket; times out if it stays open.</summary>
    public async Task<bool> ClosesAsync()
    {
        while (await ReadAsync() is not null)
        {
        }
        return true;
    }

    /// <summary>The argument of the next event of that name, skipping the others.</summary>
    public async Task<JsonNode> NextAsync(string name)
    {
        while (await ReadAsync() is { } packet)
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
