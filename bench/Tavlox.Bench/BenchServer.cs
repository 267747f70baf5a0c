using System.Text.Json;
using Tavlox.Server;

namespace Tavlox.Bench;

/// <summary>
/// Real servers on an empty database, called over HTTP: one on a SQLite file, or instances of one PostgreSQL database,
/// each with a port of its own, in one process.
/// </summary>
sealed class BenchServer : IDisposable
{
    const int MaxSends = 3;
    static readonly TimeSpan ThrottlePause = TimeSpan.FromSeconds(5);

    readonly DirectoryInfo folder;
    readonly bool ownsFolder;
    readonly BenchDatabase? database;
    readonly GameServer[] servers;
    readonly HttpClient[] clients;

    /// <param name="fullySynchronous">Whether the SQLite file waits for the disk inside each commit, as the server does not.</param>
    /// <param name="dataFolder">A folder that outlives the server, for another to open; by default one of its own.</param>
    public BenchServer(bool onPostgres = false, int instances = 1, bool fullySynchronous = false, string? dataFolder = null)
    {
        ownsFolder = dataFolder is null;
        folder = ownsFolder ? Directory.CreateTempSubdirectory("tavlox-bench-") : Directory.CreateDirectory(dataFolder!);
        database = onPostgres ? BenchDatabase.Create() : null;
        var options = new ServerOptions(folder.FullName)
        {
            CallsPerSecond = 100_000, Database = database?.ConnectionString, CommitsFullySynchronously = fullySynchronous,
        };
        var first = GameServer.Start(options);
        servers = [first, .. Enumerable.Range(1, instances - 1).AsParallel().Select(_ => GameServer.Start(options))];
        clients = [.. servers.Select(server => new HttpClient { BaseAddress = new Uri(server.Address, "api/") })];
    }

    /// <summary>The first instance.</summary>
    public GameServer Server => servers[0];

    public int Instances => servers.Length;

    /// <summary>Returns the new player's token.</summary>
    public async Task<string> SignUpAsync(string name, int instance = 0)
    {
        var form = $"UserName={name}&Email={name}@bench.test&Password=benchmark";
        var answer = await SignUpOnceAllowedAsync(form, instance);
        return answer.GetProperty("AccessToken").GetProperty("token").GetProperty("id").GetString()!;
    }

    // An address may sign up only so many accounts a minute, even on loopback: the rest wait for the next minute.
    async Task<JsonElement> SignUpOnceAllowedAsync(string form, int instance)
    {
        while (true)
        {
            try
            {
                return await CallAsync("POST", "ApiUsers/register", "", form, instance);
            }
            catch (InvalidOperationException refused) when (refused.Message.Contains("Too many attempts"))
            {
                await Task.Delay(ThrottlePause);
            }
        }
    }

    /// <summary>
    /// Throws on a refusal, so that no figure is made of refused calls. A write carries an Idempotency-Key, as the game's
    /// do, and a call whose connection broke is sent again under the same key.
    /// </summary>
    public async Task<JsonElement> CallAsync(string method, string path, string token, string form, int instance = 0)
    {
        var key = method == "GET" || token == "" ? null : Guid.NewGuid().ToString();
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                return await SendAsync(method, path, token, form, instance, key);
            }
            catch (HttpRequestException) when (attempt < MaxSends)
            {
            }
        }
    }

    async Task<JsonElement> SendAsync(string method, string path, string token, string form, int instance, string? key)
    {
        using var request = new HttpRequestMessage(new HttpMethod(method), $"{path}?access_token={token}")
        {
            Content = new StringContent(form, null, "application/x-www-form-urlencoded"),
        };
        if (key is not null)
            request.Headers.Add("Idempotency-Key", key);
        using var response = await clients[instance % clients.Length].SendAsync(request);
        var answer = JsonElement.Parse(await response.Content.ReadAsByteArrayAsync());
        return answer.TryGetProperty("Error", out _) || answer.TryGetProperty("Result", out _)
            ? throw new InvalidOperationException($"{path} was refused: {answer}")
            : answer;
    }

    public void Dispose()
    {
        foreach (var client in clients)
            client.Dispose();
        foreach (var server in servers)
            server.Dispose();
        database?.Dispose();
        if (ownsFolder)
            folder.Delete(recursive: true);
    }
}
