using System.Buffers.Text;
using System.Diagnostics;
using System.Net.WebSockets;
using System.Text;
using System.Text.Json;

namespace Tavlox.Bench;

/// <summary>
/// A thousand players in the chat, more and more of whom say a line a second, each line read by all: the highest rate of
/// lines read at which every line reaches every reader with the 99th percentile under a second. Beside it the same for a
/// bare WebSocket echo with as many clients, each sending more and more messages a second and reading them back.
/// </summary>
sealed class ChatBenchmark : IBenchmark
{
    const int Clients = 1_000, SocketsPerPlayer = 4;
    const double MaxP99Milliseconds = 1_000;

    // Speakers among the chat's clients, and messages a second from each of the echo's: both offer the same rates.
    static readonly int[] SpeakersOfEachStep = [100, 200, 400, 700, 1_000];
    static readonly TimeSpan Measured = TimeSpan.FromSeconds(6), Settling = TimeSpan.FromSeconds(2);

    public string[] Names =>
    [
        "chat_capacity_deliveries_per_second", "chat_latency_p50_ms", "chat_latency_p99_ms",
        "echo_capacity_messages_per_second", "echo_latency_p50_ms", "echo_latency_p99_ms",
    ];

    double[] figures = [];

    // A capacity at the top step may be higher still: the steps offer no more than a line a second from every client.
    public string Note(string name) => name.EndsWith("_per_second", StringComparison.Ordinal)
        ? (figures[Array.IndexOf(Names, name)] == Offered(SpeakersOfEachStep[^1]) ? "at least: the top step held, of " : "the highest held of ")
            + string.Join(", ", SpeakersOfEachStep.Select(Offered)) + " offered"
        : "at that rate";

    public double[] Run()
    {
        var chat = MeasureChatAsync().Result;
        var echo = EchoServer.CapacityAsync(Clients, SpeakersOfEachStep, Measured, MaxP99Milliseconds).Result;
        return figures = [.. chat, .. echo];
    }

    static int Offered(int speakers) => speakers * Clients;

    // The steps go up until one loses a line or is late; the capacity is the step before it.
    static async Task<double[]> MeasureChatAsync()
    {
        using var bench = new BenchServer();
        var tokens = await Task.WhenAll(Enumerable.Range(0, Clients / SocketsPerPlayer).Select(i => bench.SignUpAsync($"talker{i}")));
        var address = new Uri(bench.Server.Address, "socket.io/?EIO=4&transport=websocket");
        var clients = await Task.WhenAll(Enumerable.Range(0, Clients)
            .Select(i => Listener.JoinAsync(address, tokens[i / SocketsPerPlayer])));

        double[] held = [0, double.NaN, double.NaN];
        foreach (var speakers in SpeakersOfEachStep)
        {
            var (delivered, latencies) = await StepAsync(clients, speakers);
            var p99 = Percentile(latencies, 0.99);
            if (!delivered || p99 >= MaxP99Milliseconds)
                break;
            held = [Offered(speakers), Percentile(latencies, 0.5), p99];
        }

        foreach (var client in clients)
            client.Dispose();
        return held;
    }

    static async Task<(bool EveryLine, double[] Latencies)> StepAsync(Listener[] clients, int speakers)
    {
        foreach (var client in clients)
            client.Forget();
        var start = Stopwatch.GetTimestamp();
        var lines = await Task.WhenAll(clients.Take(speakers).Select((client, i) => client.SpeakAsync(start, Measured, i * 10)));
        await Task.Delay(Settling);

        var latencies = clients.SelectMany(client => client.Latencies).Order().ToArray();
        return (latencies.Length >= lines.Sum() * clients.Length, latencies);
    }

    public static double Percentile(double[] sorted, double share) =>
        sorted.Length == 0 ? double.NaN : sorted[Math.Min(sorted.Length - 1, (int)(share * sorted.Length))];

    /// <summary>One client on a WebSocket, which notes how long each line took to reach it.</summary>
    sealed class Listener : IDisposable
    {
        readonly ClientWebSocket socket = new();

        // One buffer for all its reads, which come one after another: a buffer a line would be 400 MB a second of
        // garbage, whose collections pause the server sharing the process, and time the collector rather than the chat.
        readonly byte[] buffer = new byte[4096];
        readonly List<double> latencies = [];
        Task reading = Task.CompletedTask;

        public IReadOnlyList<double> Latencies => latencies;

        /// <summary>Starts a step afresh; called while nobody speaks.</summary>
        public void Forget() => latencies.Clear();

        public static async Task<Listener> JoinAsync(Uri address, string token)
        {
            var listener = new Listener();
            await listener.socket.ConnectAsync(new UriBuilder(address) { Scheme = "ws" }.Uri, CancellationToken.None);
            await listener.ReadAsync();
            await listener.SendAsync("40" + JsonSerializer.Serialize(new { token }));
            if (await listener.ReadAsync() is not { } joined || !joined.StartsWith("40", StringComparison.Ordinal))
                throw new InvalidOperationException("The chat refused a bench client.");
            listener.reading = Task.Run(listener.ListenAsync);
            return listener;
        }

        /// <summary>
        /// A line a second, which is as much as a socket may say; each carries the moment it was sent. Gives the number
        /// of lines said.
        /// </summary>
        public async Task<int> SpeakAsync(long start, TimeSpan duration, int offsetMs)
        {
            await Task.Delay(offsetMs % 1000);
            using var timer = new PeriodicTimer(TimeSpan.FromSeconds(1));
            var said = 0;
            do
            {
                var line = JsonSerializer.Serialize<object[]>(["general", new { content = Stopwatch.GetTimestamp().ToString() }]);
                await SendAsync("42" + line);
                said++;
            }
            while (Stopwatch.GetElapsedTime(start) < duration - TimeSpan.FromSeconds(1) && await timer.WaitForNextTickAsync());
            return said;
        }

        async Task ListenAsync()
        {
            while (await ReceiveAsync() is { } length)
            {
                if (IsPing(length))
                    await SendAsync("3");
                else
                    Note(length);
            }
        }

        bool IsPing(int length) => buffer.AsSpan(0, length).SequenceEqual("2"u8);

        // Read from the bytes as they came: a string and a document a line would be garbage of their own.
        void Note(int length)
        {
            var packet = buffer.AsSpan(0, length);
            if (!packet.StartsWith("42[\"general\""u8))
                return;

            var reader = new Utf8JsonReader(packet[2..]);
            while (reader.Read())
            {
                if (reader.TokenType != JsonTokenType.PropertyName || !reader.ValueTextEquals("content"u8) || !reader.Read())
                    continue;
                if (Utf8Parser.TryParse(reader.ValueSpan, out long sent, out _))
                    latencies.Add(Stopwatch.GetElapsedTime(sent).TotalMilliseconds);
                return;
            }
        }

        Task SendAsync(string text) =>
            socket.SendAsync(Encoding.UTF8.GetBytes(text), WebSocketMessageType.Text, true, CancellationToken.None);

        async Task<string?> ReadAsync() => await ReceiveAsync() is { } length ? Encoding.UTF8.GetString(buffer, 0, length) : null;

        /// <summary>The length of the next message in the buffer, or null once the socket has closed.</summary>
        async Task<int?> ReceiveAsync()
        {
            try
            {
                var part = await socket.ReceiveAsync(buffer, CancellationToken.None);
                return part.MessageType == WebSocketMessageType.Close ? null : part.Count;
            }
            catch (WebSocketException)
            {
                return null;
            }
        }

        public void Dispose() => socket.Dispose();
    }
}
