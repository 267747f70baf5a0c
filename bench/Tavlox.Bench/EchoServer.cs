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
    // Long enough for the answers to the last messages of a step to come back.
    static readonly TimeSpan Settling = TimeSpan.FromSeconds(2);

    /// <summary>
    /// As many clients as the chat's, each sending a number of messages a second and reading them back, step after step
    /// until one loses a message or its 99th percentile reaches the limit. Gives the highest rate of messages a second
    /// offered before that, and the round trip's 50th and 99th percentiles in milliseconds at it.
    /// </summary>
    public static async Task<double[]> CapacityAsync(int clients, int[] perClientSteps, TimeSpan measured, double maxP99Milliseconds)
    {
        var builder = WebApplication.CreateEmptyBuilder(new());
        builder.WebHost.UseUrls("http://127.0.0.1:0").UseKestrelCore();
        await using var app = builder.Build();
        app.UseWebSockets();
        app.Run(EchoAsync);
        await app.StartAsync();

        var address = new UriBuilder(app.Urls.First()) { Scheme = "ws" }.Uri;
        double[] held = [0, double.NaN, double.NaN];
        foreach (var perClient in perClientSteps)
        {
            var (everyOne, latencies) = await StepAsync(address, clients, perClient, measured);
            var p99 = ChatBenchmark.Percentile(latencies, 0.99);
            if (!everyOne || p99 >= maxP99Milliseconds)
                break;
            held = [clients * perClient, ChatBenchmark.Percentile(latencies, 0.5), p99];
        }

        await app.StopAsync();
        return held;
    }

    static async Task<(bool EveryOne, double[] Latencies)> StepAsync(Uri address, int clients, int perClient, TimeSpan measured)
    {
        var sockets = await Task.WhenAll(Enumerable.Range(0, clients).Select(async _ =>
        {
            var socket = new ClientWebSocket();
            await socket.ConnectAsync(address, CancellationToken.None);
            return socket;
        }));

        var talks = await Task.WhenAll(sockets.Select(socket => TalkAsync(socket, perClient, measured)));
        foreach (var socket in sockets)
            socket.Dispose();
        var latencies = talks.SelectMany(talk => talk.Latencies).Order().ToArray();
        return (latencies.Length >= talks.Sum(talk => talk.Sent), latencies);
    }

    static async Task<(int Sent, List<double> Latencies)> TalkAsync(ClientWebSocket socket, int perSecond, TimeSpan measured)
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
        var sent = 0;
        while (Stopwatch.GetElapsedTime(start) < measured && await timer.WaitForNextTickAsync())
        {
            var message = Encoding.UTF8.GetBytes(Stopwatch.GetTimestamp().ToString());
            await socket.SendAsync(message, WebSocketMessageType.Text, true, CancellationToken.None);
            sent++;
        }
        await Task.Delay(Settling);
        await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, null, CancellationToken.None);
        await reading;
        return (sent, latencies);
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
