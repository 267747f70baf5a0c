/*
 * Packs events and profile changes as JSON and sends them in the query of a GET request. SendEvent
 * builds an event for "track", while the profile methods go through Engage; both end in Send, and
 * Report logs the outcome. Endpoint, Token and DistinctID are shared by all calls and must be set
 * before the first one that should arrive.
 */
using System.Text;

namespace Tavlox.App;

/// <summary>
/// A client for an event tracker reached by HTTP GET. The game ships without an endpoint, and then sends nothing.
/// </summary>
public static class Mixpanel
{
    /// <summary>The tracker's scheme and host.</summary>
    public static string Endpoint = "";

    public static string Token = "";
    public static string DistinctID = "";
    public static bool EnableLogging;

    /// <summary>
    /// Reading it also writes: an empty DistinctID becomes "-1" and stays so until it is set or
    /// reset.
    /// </summary>
    static string UserId => DistinctID is "" ? DistinctID = "-1" : DistinctID;

    public static void SendEvent(string eventName, IReadOnlyDictionary<string, object?>? properties = null)
    {
        var all = new Dictionary<string, object?> { ["distinct_id"] = UserId, ["token"] = Token };
        // The id and token are already in place, so TryAdd keeps a property of the same name from
        // replacing them.
        foreach (var (key, value) in Widened(properties))
            all.TryAdd(key, value);
        if (EnableLogging)
            Log.Info($"Sending mixpanel event: {eventName} {Json.Write(properties)}");
        Send("track", new() { ["event"] = eventName, ["properties"] = all });
    }

    /// <summary>Sets properties of the player. Like every change to a profile, it goes without its name.</summary>
    public static void SendPeople(string eventName, IReadOnlyDictionary<string, object?>? properties) =>
        Engage("$set", Widened(properties));

    public static void SendPeopleWithNotif(string eventName, IReadOnlyDictionary<string, object?>? properties) =>
        Engage("$append", Widened(properties));

    public static void SendTransaction(double amount) => Engage("$append", new()
    {
        ["$transactions"] = new Dictionary<string, object?> { ["$time"] = Clock.Now, ["$amount"] = amount },
    });

    /// <summary>
    /// Forgets only the player; Endpoint and Token stay, whereas Boot clears them too.
    /// </summary>
    public static void Reset() => DistinctID = "";

    [OnBoot]
    internal static void Boot() => (Endpoint, Token, DistinctID, EnableLogging) = ("", "", "", false);

    /// <summary>
    /// Returns a new dictionary, empty for null, so the caller's stays untouched. Widening keeps a
    /// float's exact value: 0.1f becomes about 0.100000001 as a double.
    /// </summary>
    static Dictionary<string, object?> Widened(IReadOnlyDictionary<string, object?>? properties) =>
        properties?.ToDictionary(entry => entry.Key, entry => entry.Value is float real ? (double)real : entry.Value) ?? [];

    /// <summary>
    /// The operation is itself the key that holds the properties, so "$set" and "$append" share one
    /// payload shape.
    /// </summary>
    static void Engage(string operation, Dictionary<string, object?> properties) =>
        Send("engage", new() { ["$distinct_id"] = UserId, ["$token"] = Token, [operation] = properties });

    static void Send(string path, Dictionary<string, object?> payload)
    {
        if (Endpoint is "")
            return;
        // A missing token is only logged; the request still goes out.
        if (Token is "")
            Log.Error("Attempted to send an event without setting the Mixpanel.Token variable.");

        // Base64 may contain +, / and =, which have meanings of their own in a URL, hence the
        // escaping after it.
        var data = Uri.EscapeDataString(Convert.ToBase64String(Encoding.ASCII.GetBytes(Json.Write(payload))));
        Http.Send(new HttpRequest(HttpMethod.Get, new Uri($"{Endpoint}/{path}/?data={data}")), Report);
    }

    static void Report(HttpResult result)
    {
        // A successful status is not enough: the tracker can answer normally with the text "0",
        // which counts as a rejected event. Successes are logged only with EnableLogging.
        if (result.Answer is not { IsSuccess: true } answer)
            Log.Error($"Error sending mixpanel event: {result.Failure ?? result.Answer?.StatusText}");
        else if (answer.Text.Trim() == "0")
            Log.Error($"Error on mixpanel processing event: {answer.Text}");
        else if (EnableLogging)
            Log.Info($"Mixpanel processed event: {answer.Text}");
    }
}
