/*
 * Holds one server reply and gives tests typed access to its JSON body by dotted path. The typed
 * readers go through Require, which throws with the whole reply in its message when Find comes
 * back empty. Accepted returns the same answer, so a test can assert and read in one chain.
 */
using System.Text.Json.Nodes;

namespace Tavlox.Server.Tests;

/// <summary>What the server said to one call.</summary>
sealed record Answer(int Status, byte[] Body, DateTimeOffset? Date)
{
    /// <summary>
    /// Parses the body anew at each access and throws if it isn't JSON. IsRefused gets here too
    /// when the status is 200.
    /// </summary>
    public JsonNode Json => JsonNode.Parse(Body)!;

    /// <summary>In any of the forms that the game takes for a refusal without signing out or reconnecting.</summary>
    public bool IsRefused =>
        Status is 417 or 422 || (Status == 200 && (Find("Error") ?? Find("Result.Error") ?? Find("message")) is not null);

    /// <summary>The value at a path such as "ApiLevelsData.0.name".</summary>
    public JsonNode? Find(string path) => path.Split('.').Aggregate((JsonNode?)Json, (node, key) => node switch
    {
        JsonArray array => int.TryParse(key, out var index) ? array.ElementAtOrDefault(index) : null,
        JsonObject record => record[key],
        _ => null,
    });

    public int Int(string path) => Require(path).GetValue<int>();

    public double Number(string path) => Require(path).GetValue<double>();

    public bool Bool(string path) => Require(path).GetValue<bool>();

    public string Text(string path) => Require(path).GetValue<string>();

    public JsonArray Items(string path) => Require(path).AsArray();

    public int[] Ints(string path, string key) => [.. Items(path).Select(item => item![key]!.GetValue<int>())];

    public Answer Accepted()
    {
        Assert.True(Status == 200 && !IsRefused, $"Not accepted: {this}");
        return this;
    }

    /// <summary>
    /// A status such as 500 fails both this and Accepted: it is neither a success nor a form of
    /// refusal.
    /// </summary>
    public void Refused() => Assert.True(IsRefused, $"Not refused: {this}");

    public override string ToString() => $"{Status} {System.Text.Encoding.UTF8.GetString(Body)}";

    /// <summary>
    /// A JSON null counts as absent, because JsonNode represents it as a plain null.
    /// </summary>
    JsonNode Require(string path) => Find(path) ?? throw new InvalidOperationException($"No {path} in {this}");
}
