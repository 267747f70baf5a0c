/*
 * Measures the peak memory of a server process under a minute of parallel downloads. The level is
 * published through the test's own server, which then stops so that a separate process can take
 * over the same data and be measured alone. The guests run as concurrent tasks, and the peak is
 * read from /proc before the process is killed, so the test needs Linux.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Tavlox.Server.Tests;

/// <summary>A crowd of guests, each from an address of its own, downloading the heaviest level that can be published.</summary>
public sealed class GuestLoadTests(Xunit.Abstractions.ITestOutputHelper output) : ServerTest
{
    const int Guests = 64;
    /// <summary>
    /// 600 shifted by 20 bits is 629,145,600 bytes, or 600 MiB.
    /// </summary>
    const long MaxPeakBytes = 600L << 20;
    static readonly TimeSpan Duration = TimeSpan.FromMinutes(1);

    [Fact]
    public async Task Guests_downloading_the_heaviest_level_for_a_minute_keep_the_server_under_600_MB()
    {
        var published = PublishHeaviestLevel();
        Stop();
        // Port 0 lets the system pick a free port, which the process then prints.
        string[] arguments = [
            typeof(GameServer).Assembly.Location, "--urls", "http://127.0.0.1:0", "--data", DataFolder,
            .. DatabaseSetting is { } setting ? ["--database", setting] : Array.Empty<string>(),
        ];
        using var server = Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true })!;
        try
        {
            // The address is the last word of the first line printed, so the server must write
            // nothing before it.
            var address = new Uri(server.StandardOutput.ReadLine()!.Split(' ')[^1]);
            var until = DateTime.UtcNow + Duration;
            var sent = await Task.WhenAll(Enumerable.Range(0, Guests).Select(guest => DownloadAsync(address, guest, published, until)));

            var peak = PeakBytes(server.Id);
            output.WriteLine($"{sent.Sum()} levels sent, peak {peak >> 20} MiB");
            // The lower bound of 1 rejects a reading of zero.
            Assert.InRange(peak, 1, MaxPeakBytes);
            Assert.True(sent.Sum() >= Guests, $"Only {sent.Sum()} levels were sent.");
        }
        finally
        {
            server.Kill();
            server.WaitForExit();
        }
    }

    // Each guest calls from its own loopback address, as guests on the network would, and goes on until the time is up.
    static async Task<int> DownloadAsync(Uri server, int guest, int level, DateTime until)
    {
        var own = IPAddress.Parse($"127.0.{1 + guest / 250}.{1 + guest % 250}");
        using var http = new HttpClient(new SocketsHttpHandler
        {
            ConnectCallback = async (context, cancel) =>
            {
                var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
                socket.Bind(new IPEndPoint(own, 0));
                await socket.ConnectAsync(context.DnsEndPoint, cancel);
                return new NetworkStream(socket, ownsSocket: true);
            },
        });
        var sent = 0;
        while (DateTime.UtcNow < until)
        {
            using var request = new HttpRequestMessage(HttpMethod.Get, new Uri(server, "/api/APILevelScores/playAsGuest"))
            {
                Content = new FormUrlEncodedContent([KeyValuePair.Create("IdLevelData", $"{level}")]),
            };
            using var answer = await http.SendAsync(request);
            var body = await answer.Content.ReadAsByteArrayAsync();
            // Only a complete answer of more than 10 MiB counts as a level. After anything else
            // the guest waits a second, so that refused guests do not flood the server.
            if (answer.StatusCode == HttpStatusCode.OK && body.Length > 10 << 20)
                sent++;
            else
                await Task.Delay(TimeSpan.FromSeconds(1));
        }

        return sent;
    }

    /// <summary>
    /// A line such as "VmHWM: 51200 kB" gives 51200 * 1024 = 52,428,800 bytes. Single throws if the
    /// line is missing.
    /// </summary>
    static long PeakBytes(int processId) => File.ReadLines($"/proc/{processId}/status")
        .Where(line => line.StartsWith("VmHWM:", StringComparison.Ordinal))
        .Select(line => long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]) * 1024)
        .Single();
}
