namespace Tavlox.Server.Wire;

/// <summary>One call of the server. Unless told otherwise it needs a token and is refused with a toast.</summary>
sealed class Route(string method, string path, Func<Call, Task<object>> handle)
{
    public string Method => method;
    public string Path => path;
    public Func<Call, Task<object>> Handle => handle;
    public bool IsPublic { get; private set; }
    public bool IsThrottled { get; private set; }
    public bool IsGuestDownload { get; private set; }
    public bool Writes { get; private set; }
    public bool NeedsDatabase { get; private set; } = true;
    public Func<string, Reply> Refuse { get; private set; } = Refusal.WithToast;

    public Route Public() => With(() => IsPublic = true);

    public Route Throttled() => With(() => IsThrottled = true);

    /// <summary>A public call that sends a whole level, limited by address.</summary>
    public Route GuestDownload() => With(() => IsGuestDownload = IsPublic = true);

    public Route WithoutDatabase() => With(() => NeedsDatabase = false);

    public Route Writing() => With(() => Writes = true);

    public Route Refused(Func<string, Reply> form) => With(() => Refuse = form);

    Route With(Action change)
    {
        change();
        return this;
    }
}
