namespace Tavlox.Engine;

/// <summary>One HTTP request. Its form travels in the body whatever the method, GET and DELETE included.</summary>
public sealed class HttpRequest(HttpMethod method, Uri address)
{
    volatile float progress;

    public HttpMethod Method { get; } = method;
    public Uri Address { get; } = address;
    public Form? Form { get; init; }

    /// <summary>A body to send as it is, in place of a form.</summary>
    public (byte[] Bytes, string MediaType)? Upload { get; init; }

    /// <summary>Names what is asked for, so that a server which is asked again does not do it twice.</summary>
    public Guid? IdempotencyKey { get; init; }

    public TimeSpan Timeout { get; init; } = TimeSpan.FromSeconds(8);

    /// <summary>
    /// Reads the answer as soon as it has arrived, before the transfer completes, on the transport's own thread: a long
    /// reading then stalls no frame. It must touch nothing that the game's thread uses; it gives
    /// <see cref="HttpAnswer.Reading"/>. A transport that does not run it leaves the answer to be read in its completion.
    /// </summary>
    public Func<HttpAnswer, object?>? ReadOnArrival { get; init; }

    /// <summary>How much of the answer has arrived, from 0 to 1.</summary>
    public float Progress
    {
        get => progress;
        internal set => progress = value;
    }
}
