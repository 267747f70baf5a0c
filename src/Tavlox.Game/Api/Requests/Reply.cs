using System.Text.Json;

namespace Tavlox.Api;

/// <summary>How a call turns the server's answer, or the lack of one, into what its callback receives.</summary>
sealed record Reply(Func<HttpAnswer, (object? Result, int Code)> Read)
{
    /// <summary>The code of nearly every completion, failures included: callers tell failure by the result.</summary>
    public const int Usual = -1;

    /// <summary>The answer itself, unread.</summary>
    public static readonly Reply Raw = new(answer => (answer, Usual));

    /// <summary>True unless the server refuses, for answers that carry nothing else.</summary>
    public static readonly Reply Accepted = From(_ => true);

    /// <summary>As <see cref="Accepted"/>, with false in place of no result.</summary>
    public static readonly Reply TrueOrFalse = Accepted with { Failure = _ => (false, Usual) };

    /// <summary>The completion after silence, an error status, a refusal or a malformed answer, given the status.</summary>
    public Func<int, (object? Result, int Code)> Failure { get; init; } = _ => (null, Usual);

    /// <summary>The answer is read on another thread as soon as it arrives, for a reading that touches no game state.</summary>
    public bool ReadsOnArrival { get; init; }

    public static Reply From(Func<Json, object?> read) => new(answer => (read(Parse(answer)), Usual));

    /// <summary>As <see cref="From"/>, for the calls whose callback receives the HTTP status as its code.</summary>
    public static Reply WithStatus(Func<Json, object?> read) => new(answer => (read(Parse(answer)), answer.Status));

    /// <exception cref="JsonException">The answer is not a JSON object or array, or it is a refusal.</exception>
    public static Json Parse(HttpAnswer answer)
    {
        var json = Json.Parse(answer.Body);
        if (!json.IsObject && !json.IsArray)
            throw new JsonException("Neither an object nor an array.");

        // Ground polygons are refused at the top level, everything else inside "Result".
        var error = json.Has("Error") ? json["Error"] : json["Result"]["Error"];
        return error.HasValue ? throw new JsonException($"Refused: {error.Text("message")}") : json;
    }

    public (object? Result, int Code) Outcome(Uri address, HttpAnswer? answer, int status)
    {
        try
        {
            return answer == null ? Failure(status)
                : answer.IsRead ? ((object? Result, int Code))answer.Reading! : Read(answer);
        }
        catch (JsonException unusable)
        {
            Log.Error($"{address.AbsolutePath}: {unusable.Message}");
            return Failure(status);
        }
    }
}
