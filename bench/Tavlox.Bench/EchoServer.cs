using System.Diagnostics;
using System.Net.WebSockets;
using System.Text;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;

namespace Tavlox.Bench;

/// <summary>The least an ASP.NET Core server can do with WebSockets: send each message straight back.</summary>
static class EchoServer
{
    /// <summary>
    /// As many clients as the chat's, sent as many messages a second as the chat's clients read: each of them sends its
    /// share and reads it back. Gives messages a second, and the round trip's 50th and 99th percentiles in milliseconds.
    /// </summary>
    public static async Task<double[]> MeasureAsync(int clients, int messagesPerClientPerSecond, TimeSpan measured)
    {
        var builder = WebApplication.CreateEmptyBuilder(new());
        builder.WebHost.UseUrls("http://127.0.0.1:0").UseKestrelCore();
        await using var app = builder.Build();
        app.UseWebSockets();
        app.Run(EchoAsync);
        await app.StartAsync();

        var address = new UriBuilder(app.Urls.First()) { Scheme = "ws" }.Uri;
        var sockets = await Task.WhenAll(Enumerable.Range(0, clients).Select(async _ =>
        {
            var socket = new ClientWebSocket();
            await socket.ConnectAsync(address, CancellationToken.None);
            return socket;
        }));

        var start = Stopwatch.GetTimestamp();
        var latencies = await Task.WhenAll(sockets.Select(socket => TalkAsync(socket, messagesPerClientPerSecond, measured)));
        var elapsed = Stopwatch.GetElapsedTime(start);
        foreach (var socket in sockets)
            socket.Dispose();
        await app.StopAsync();

        var all = latencies.SelectMany(list => list).Order().ToArray();
        return [all.Length / elapsed.TotalSeconds, ChatBenchmark.Percentile(all, 0.5), ChatBenchmark.Percentile(all, 0.99)];
    }

    static async Task<List<double>> TalkAsync(ClientWebSocket socket, int perSecond, TimeSpan measured)
    {
        var latencies = new List<double>();
        var buffer = new byte[256];
        var reading = Task.Run(async () =>
        {
            while (true)
            {
                var part = await socket.ReceiveAsync(buffer, CancellationToken.None);
                if (part.MessageType == WebSocketMessageType.Close)
                    return;
                latencies.Add(Stopwatch.GetElapsedTime(long.Parse(Encoding.UTF8.GetString(buffer, 0, part.Count))).TotalMilliseconds);
            }
        });

        using var timer = new PeriodicTimer(TimeSpan.FromSeconds(1.0 / perSecond));
        var start = Stopwatch.GetTimestamp();
        while (Stopwatch.GetElapsedTime(start) < measured && await timer.WaitForNextTickAsync())
        {
            var sent = Encoding.UTF8.GetBytes(Stopwatch.GetTimestamp().ToString());
            await socket.SendAsync(sent, WebSocketMessageType.Text, true, CancellationToken.None);
        }
        await Task.Delay(500);
        await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, null, CancellationToken.None);
        await reading;
        return latencies;
    }

    static async Task EchoAsync(HttpContext http)
    {
        using var socket = await http.WebSockets.AcceptWebSocketAsync();
        var buffer = new byte[256];
        while (true)
        {
            var part = await socket.ReceiveAsync(buffer, CancellationToken.None);
            if (part.MessageType == WebSocketMessageType.Close)
                break;
            await socket.SendAsync(buffer.AsMemory(0, part.Count), WebSocketMessageType.Text, true, CancellationToken.None);
        }
        await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, null, CancellationToken.None);
    }
}
