using System.Text.Json;
using Tavlox.Server;

namespace Tavlox.Bench;

/// <summary>A real server on an empty data folder, called over HTTP.</summary>
sealed class BenchServer : IDisposable
{
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("tavlox-bench-");
    readonly HttpClient http;

    public BenchServer()
    {
        Server = GameServer.Start(new ServerOptions(folder.FullName) { CallsPerSecond = 100_000 });
        http = new HttpClient { BaseAddress = new Uri(Server.Address, "api/") };
    }

    public GameServer Server { get; }

    /// <summary>Returns the new player's token.</summary>
    public async Task<string> SignUpAsync(string name)
    {
        var form = $"UserName={name}&Email={name}@bench.test&Password=benchmark";
        var answer = await CallAsync("POST", "ApiUsers/register", "", form);
        return answer.GetProperty("AccessToken").GetProperty("token").GetProperty("id").GetString()!;
    }

    /// <summary>Throws on a refusal, so that no figure is made of refused calls.</summary>
    public async Task<JsonElement> CallAsync(string method, string path, string token, string form)
    {
        using var request = new HttpRequestMessage(new HttpMethod(method), $"{path}?access_token={token}")
        {
            Content = new StringContent(form, null, "application/x-www-form-urlencoded"),
        };
        using var response = await http.SendAsync(request);
        var answer = JsonElement.Parse(await response.Content.ReadAsByteArrayAsync());
        return answer.TryGetProperty("Error", out _) || answer.TryGetProperty("Result", out _)
            ? throw new InvalidOperationException($"{path} was refused: {answer}")
            : answer;
    }

    public void Dispose()
    {
        http.Dispose();
        Server.Dispose();
        folder.Delete(recursive: true);
    }
}
