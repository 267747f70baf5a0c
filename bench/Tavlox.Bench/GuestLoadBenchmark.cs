/*
 * Publishes one heavy level into a temporary folder through a server of its own, which is disposed
 * before a second server, in a separate process, opens the same folder. The guests then download
 * in parallel until a shared deadline, each keeping its own counts, which are added up once all
 * have ended. The peak comes from the process's entry under /proc, so this needs Linux and must be
 * read while that server still runs.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Tavlox.Server;

namespace Tavlox.Bench;

/// <summary>
/// A crowd of guests, each from an address of its own, downloading the heaviest level that can be published for a minute
/// from a server in a process of its own: the most memory that the server held, and the share of downloads it refused.
/// </summary>
sealed class GuestLoadBenchmark : IBenchmark
{
    const int Guests = 64;
    const int PeakGoalMegabytes = 600;
    const int PlacedObjects = Server.Levels.Crowding.MaxObjects - 2;
    const int OakTree = 6101;
    /// <summary>
    /// 10,485,760 bytes. An OK answer no longer than this is not the whole level and counts as
    /// refused.
    /// </summary>
    const int MinLevelBytes = 10 << 20;
    static readonly TimeSpan Duration = TimeSpan.FromMinutes(1);
    static readonly TimeSpan PauseAfterRefusal = TimeSpan.FromSeconds(1);

    public string[] Names => ["guest_peak_memory_mb", "guest_refused_share"];

    public string Note(string name) => name == "guest_peak_memory_mb" ? $"goal {PeakGoalMegabytes}" : "";

    public double[] Run()
    {
        var folder = Directory.CreateTempSubdirectory("tavlox-guests-");
        try
        {
            var level = PublishHeaviestLevel(folder.FullName);
            return Crowd(folder.FullName, level);
        }
        finally
        {
            // Crowd has waited for its server to exit by now, so no process still writes to the
            // folder.
            folder.Delete(recursive: true);
        }
    }

    // 2,600 objects, each with a long program: as heavy as a level may grow.
    static int PublishHeaviestLevel(string folder)
    {
        using var bench = new BenchServer(dataFolder: folder);
        var token = bench.SignUpAsync("author").Result;
        var draft = bench.CallAsync("POST", "ApiLevelData/createVoidLevelOnTheMap", token, "MapIndex=1&Universe=2").Result
            .GetProperty("ApiLevelData").GetProperty("idLevelData").GetInt32();

        // Each entry takes 214 characters, so 28 with their commas and brackets make 6,021. Over
        // 2,600 objects that is about 15.7 million, well above MinLevelBytes.
        var program = $"[{string.Join(',', Enumerable.Repeat($$"""{"argText":"{{new string('x', 200)}}"}""", 28))}]";
        using (var lease = bench.Server.Backend.Database.WriteAsync().Result)
        {
            // The objects go straight into the database, all on one spot. They must be committed,
            // and the lease given back, before the publishing call below reads the draft.
            lease.Db.AddRange(Enumerable.Range(1, PlacedObjects).Select(id => new Server.Levels.Element
            {
                LevelId = draft, Id = id, Type = OakTree, X = 3, Y = 3, Program = program,
            }));
            lease.Commit();
        }

        // Guests ask for the id in this answer, not for the draft's.
        return bench.CallAsync("PATCH", "ApiLevelData/publishLevel", token, $"IdLevelData={draft}&Name=Heavy&arrayTags=[]").Result
            .GetProperty("ApiLevelData").GetProperty("idLevelData").GetInt32();
    }

    static double[] Crowd(string folder, int level)
    {
        // Port 0 lets the system choose a free port, so the address is known only from what the
        // server prints.
        var start = new ProcessStartInfo("dotnet", [typeof(GameServer).Assembly.Location, "--urls", "http://127.0.0.1:0", "--data", folder])
        {
            RedirectStandardOutput = true,
        };
        using var server = Process.Start(start)!;
        try
        {
            // Waits for the server's first line and takes its last word as the address.
            var address = new Uri(server.StandardOutput.ReadLine()!.Split(' ')[^1]);
            var until = DateTime.UtcNow + Duration;
            var answers = Task.WhenAll(Enumerable.Range(0, Guests).Select(guest => DownloadAsync(address, guest, level, until))).Result;
            var (sent, refused) = (answers.Sum(guest => guest.Sent), answers.Sum(guest => guest.Refused));
            // Evaluated before the finally block kills the server, whose /proc entry goes with it.
            // The floor of 1 avoids dividing zero by zero when no download ended.
            return [PeakBytes(server.Id) / (double)(1 << 20), (double)refused / Math.Max(1, sent + refused)];
        }
        finally
        {
            server.Kill();
            server.WaitForExit();
        }
    }

    // Each guest calls from its own loopback address, as guests on the network would, and goes on until the time is up.
    static async Task<(int Sent, int Refused)> DownloadAsync(Uri server, int guest, int level, DateTime until)
    {
        var own = IPAddress.Parse($"127.0.{1 + guest / 250}.{1 + guest % 250}");
        using var http = new HttpClient(new SocketsHttpHandler
        {
            ConnectCallback = async (context, cancel) =>
            {
                var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
                // Binding before connecting sets the source address that the server sees; port 0
                // leaves the port to the system.
                socket.Bind(new IPEndPoint(own, 0));
                await socket.ConnectAsync(context.DnsEndPoint, cancel);
                return new NetworkStream(socket, ownsSocket: true);
            },
        });
        var (sent, refused) = (0, 0);
        // The time is checked only between requests, so a download begun just before the deadline
        // still runs to its end and counts.
        while (DateTime.UtcNow < until)
        {
            using var request = new HttpRequestMessage(HttpMethod.Get, new Uri(server, "/api/APILevelScores/playAsGuest"))
            {
                Content = new FormUrlEncodedContent([KeyValuePair.Create("IdLevelData", $"{level}")]),
            };
            using var answer = await http.SendAsync(request);
            var body = await answer.Content.ReadAsByteArrayAsync();
            if (answer.StatusCode == HttpStatusCode.OK && body.Length > MinLevelBytes)
            {
                sent++;
                continue;
            }

            refused++;
            // Keeps a refused guest from asking again at once, which would swell the refused share
            // with rapid repeats.
            await Task.Delay(PauseAfterRefusal);
        }

        return (sent, refused);
    }

    // The high-water mark of the process's resident memory.
    static long PeakBytes(int processId) => File.ReadLines($"/proc/{processId}/status")
        .Where(line => line.StartsWith("VmHWM:", StringComparison.Ordinal))
        .Select(line => long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]) * 1024)
        .Single();
}
