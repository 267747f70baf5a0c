using System.Net.WebSockets;
using System.Text;
using System.Text.Json.Nodes;

namespace Tavlox.Server.Tests.Chat;

public sealed class StopTests : ServerTest
{
    // Generous, for a machine that is busy with other work: only a server that hangs runs out of it.
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    // Told that its probe went through, a client stops polling for good; a socket dropped then would leave it with neither.
    // One that has not moved over by the time the server cuts off its connections, as on a busy machine, is told too.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task A_client_moving_to_its_websocket_as_the_server_stops_is_closed_properly(bool movesOver)
    {
        var address = Server.Address;
        using var http = new HttpClient { BaseAddress = new Uri(address, "socket.io/"), Timeout = Patience };
        var handshake = await http.GetStringAsync("?EIO=4&transport=polling");
        var sid = (string)JsonNode.Parse(handshake[1..])!["sid"]!;
        using var socket = new ClientWebSocket();
        var upgrade = new UriBuilder(address) { Scheme = "ws", Path = "/socket.io/", Query = $"EIO=4&transport=websocket&sid={sid}" };
        await socket.ConnectAsync(upgrade.Uri, default);
        await SendAsync(socket, "2probe");
        Assert.Equal("3probe", await ReadAsync(socket));

        var stopping = Task.Run(Stop);
        while (await StillPollsAsync(http, sid))
            continue;
        if (movesOver)
            await SendAsync(socket, "5");

        Assert.Equal(WebSocketMessageType.Close, await ReadTypeAsync(socket));
        await stopping;
    }

    // The polls of a session that is moving over are answered at once, until it closes.
    static async Task<bool> StillPollsAsync(HttpClient http, string sid)
    {
        try
        {
            using var answer = await http.GetAsync($"?EIO=4&transport=polling&sid={sid}");
            return answer.IsSuccessStatusCode && await answer.Content.ReadAsStringAsync() == "6";
        }
        catch (HttpRequestException)
        {
            return false;
        }
    }

    static Task SendAsync(ClientWebSocket socket, string text) =>
        socket.SendAsync(Encoding.UTF8.GetBytes(text), WebSocketMessageType.Text, true, default).WaitAsync(Patience);

    static async Task<string> ReadAsync(ClientWebSocket socket)
    {
        var buffer = new byte[1 << 12];
        var part = await socket.ReceiveAsync(buffer, default).WaitAsync(Patience);
        return Encoding.UTF8.GetString(buffer, 0, part.Count);
    }

    static async Task<WebSocketMessageType> ReadTypeAsync(ClientWebSocket socket)
    {
        var buffer = new byte[1 << 12];
        while (true)
        {
            var part = await socket.ReceiveAsync(buffer, default).WaitAsync(Patience);
            if (part.MessageType == WebSocketMessageType.Close || Encoding.UTF8.GetString(buffer, 0, part.Count) != "2")
                return part.MessageType;
        }
    }
}
