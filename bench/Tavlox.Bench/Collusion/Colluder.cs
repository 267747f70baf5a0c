/*
 * Signs an account up, sends its calls with its token, and books what they earn by comparing
 * balances. Requests of both the sign-up and the instance go through one static sender, which
 * turns a refusal into null. Earnings are the balance after a batch of calls less the balance
 * before, so batches that touch the same account must not overlap.
 */
using System.Text.Json;

namespace Tavlox.Bench;

/// <summary>One account of a script that calls the reward routes, and what each kind of them has paid it.</summary>
sealed class Colluder(HttpClient http, string token, string id) : IDisposable
{
    readonly Dictionary<string, int> coins = [];

    public string Id => id;

    public IReadOnlyDictionary<string, int> CoinsBy => coins;

    public int Gems { get; private set; }

    public static async Task<Colluder> SignUpAsync(BenchServer server, string name)
    {
        var token = await server.SignUpAsync(name);
        // The closing slash keeps relative paths under api/ when they are resolved.
        var http = new HttpClient { BaseAddress = new Uri(server.Server.Address, "api/") };
        var who = await SendAsync(http, "GET", "ApiUsers/getMyUserId", token, "");
        return new Colluder(http, token, who!.Value.GetProperty("accessToken").GetProperty("token").GetProperty("userId").GetString()!);
    }

    /// <summary>Runs the calls and puts what they changed in the balances down to that route.</summary>
    public static async Task EarnAsync(string route, Colluder[] accounts, Func<Task> calls)
    {
        var before = await Task.WhenAll(accounts.Select(account => account.BalanceAsync()));
        await calls();
        var after = await Task.WhenAll(accounts.Select(account => account.BalanceAsync()));
        // Task.WhenAll keeps the order of its tasks, so one index fits all three arrays.
        for (var index = 0; index < accounts.Length; index++)
        {
            var account = accounts[index];
            // Adds to earlier runs of the route: 20 booked, then a balance going from 100 to 130,
            // gives 50.
            account.coins[route] = account.coins.GetValueOrDefault(route) + after[index].Coins - before[index].Coins;
            account.Gems += after[index].Gems - before[index].Gems;
        }
    }

    /// <summary>The answer, or null when the server refused, as it should most of a script's calls.</summary>
    public Task<JsonElement?> TryAsync(string method, string path, string form = "") => SendAsync(http, method, path, token, form);

    /// <summary>
    /// The path must bring no query of its own, as the token is appended as one. The body is parsed
    /// before the status is looked at, so an answer that is not JSON throws even when the status is
    /// a failure.
    /// </summary>
    static async Task<JsonElement?> SendAsync(HttpClient http, string method, string path, string token, string form)
    {
        using var request = new HttpRequestMessage(new HttpMethod(method), $"{path}?access_token={token}")
        {
            Content = new StringContent(form, null, "application/x-www-form-urlencoded"),
        };
        using var response = await http.SendAsync(request);
        var answer = JsonElement.Parse(await response.Content.ReadAsByteArrayAsync());
        return response.IsSuccessStatusCode && !IsRefusal(answer) ? answer : null;
    }

    /// <summary>
    /// A refusal can come with a success status, so the body is searched too; an array is never
    /// one.
    /// </summary>
    static bool IsRefusal(JsonElement answer) => answer.ValueKind == JsonValueKind.Object && (answer.TryGetProperty("Error", out _)
        || answer.TryGetProperty("message", out _)
        || (answer.TryGetProperty("Result", out var result) && result.ValueKind == JsonValueKind.Object && result.TryGetProperty("Error", out _)));

    /// <summary>
    /// Throws if the profile is refused, so no earnings are booked from a missing balance.
    /// </summary>
    async Task<(int Coins, int Gems)> BalanceAsync()
    {
        var profile = (await TryAsync("GET", "ApiUsers/getMyUserInfo"))!.Value.GetProperty("ApiUser").GetProperty("ApiUserData");
        return (profile.GetProperty("softCurrency").GetInt32(), profile.GetProperty("hardCurrency").GetInt32());
    }

    public void Dispose() => http.Dispose();
}
