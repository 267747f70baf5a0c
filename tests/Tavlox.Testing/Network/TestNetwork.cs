using System.Diagnostics.CodeAnalysis;

namespace Tavlox.Testing;

/// <summary>
/// Carries the game's requests to the real server between frames, so that a run does not depend on the machine's speed.
/// Left alone, every answer arrives in the next frame; <see cref="Tamper"/> delays, reorders, loses or forges them.
/// </summary>
public sealed class TestNetwork : IHttpTransport
{
    static readonly NetworkTransport Real = new();

    readonly List<Exchange> sent = [];
    readonly List<Exchange> open = [];

    public bool IsOnline { get; set; } = true;

    /// <summary>Sees each request as the game sends it, and may change its fate.</summary>
    public Action<Exchange>? Tamper { get; set; }

    public IReadOnlyList<Exchange> Sent => sent;

    /// <summary>The requests whose address ends in that name, such as "patchElement".</summary>
    public List<Exchange> Calls(string name) => sent.FindAll(exchange => exchange.Name == name);

    /// <summary>Tampers with the calls of one name only, on top of what is tampered with already.</summary>
    public void On(string name, Action<Exchange> tamper) => Tamper += exchange =>
    {
        if (exchange.Name == name)
            tamper(exchange);
    };

    /// <summary>Holds every request and answer back by up to that many frames, so that they overtake each other.</summary>
    public void Shuffle(int seed, int maxFrames = 10)
    {
        var random = new Random(seed);
        Tamper += exchange =>
            (exchange.FramesOut, exchange.FramesBack) = (random.Next(maxFrames + 1), random.Next(maxFrames + 1));
    }

    /// <summary>Lets this and every later request time out. The action returned wakes the server, which works them off.</summary>
    public Action Stall(Exchange from)
    {
        var backlog = new List<Exchange>();
        Hold(from);
        Tamper += Hold;
        return () =>
        {
            Tamper -= Hold;
            backlog.ForEach(exchange => exchange.ServeNow());
        };

        void Hold(Exchange exchange)
        {
            backlog.Add(exchange);
            exchange.Drop();
            exchange.FramesBack = (int)exchange.Request.Timeout.TotalSeconds * Time.TargetFrameRate;
        }
    }

    public Task<HttpResult> SendAsync(HttpRequest request)
    {
        var exchange = new Exchange(request);
        Tamper?.Invoke(exchange);
        sent.Add(exchange);
        open.Add(exchange);
        return exchange.Completion;
    }

    // A busy test machine must not turn into a time-out.
    [SuppressMessage("ApiDesign", "RS0030", Justification = "The test's network serves a request in the frame that the test chooses, so the game's thread waits for it there.")]
    internal static HttpResult Transfer(HttpRequest request) => Real.SendAsync(new HttpRequest(request.Method, request.Address)
    {
        Form = request.Form,
        Upload = request.Upload,
        IdempotencyKey = request.IdempotencyKey,
        Timeout = TimeSpan.FromMinutes(2),
    }).Result;

    internal void ForgetSent() => sent.Clear();

    internal void Advance()
    {
        if (open.Count > 0)
            open.RemoveAll(exchange => exchange.Advance());
    }
}
