using System.Runtime.ExceptionServices;
using System.Text;

namespace Tavlox.Engine;

/// <summary>What a server answered, with any status.</summary>
public sealed record HttpAnswer(int Status, byte[] Body)
{
    public HttpAnswer(int status, string text) : this(status, Encoding.UTF8.GetBytes(text)) { }

    public string StatusText { get; init; } = "";

    /// <summary>The server's clock, from the "date" header.</summary>
    public DateTimeOffset? Date { get; init; }

    public bool IsSuccess => Status is >= 200 and < 300;
    public string Text => Encoding.UTF8.GetString(Body);

    /// <summary>The request's <see cref="HttpRequest.ReadOnArrival"/> has read this answer.</summary>
    public bool IsRead { get; private set; }

    /// <summary>What that reading gave; what it threw is thrown again here.</summary>
    public object? Reading
    {
        get
        {
            failure?.Throw();
            return reading;
        }
    }

    object? reading;
    ExceptionDispatchInfo? failure;

    /// <summary>Runs the request's reading on arrival, if it has one, as a transport does once the answer is in.</summary>
    public void ReadFor(HttpRequest request)
    {
        if (request.ReadOnArrival is not { } read)
            return;

        try
        {
            reading = read(this);
        }
        catch (Exception error)
        {
            failure = ExceptionDispatchInfo.Capture(error);
        }
        IsRead = true;
    }
}
