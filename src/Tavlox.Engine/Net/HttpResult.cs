namespace Tavlox.Engine;

/// <summary>How a request ended: with an answer, or without one and the reason why.</summary>
public readonly record struct HttpResult(HttpAnswer? Answer, string? Failure = null)
{
    public static HttpResult NoAnswer(string reason) => new(null, reason);
}
