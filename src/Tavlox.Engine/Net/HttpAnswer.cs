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
}
