namespace Tavlox.Server.Wire;

/// <summary>How many times one address tried passwords, names or codes in one minute, for every instance of the server.</summary>
[PrimaryKey(nameof(Subscriber), nameof(Minute))]
sealed class AttemptCount
{
    /// <summary>The address, or its /64 for IPv6.</summary>
    public required string Subscriber { get; init; }

    /// <summary>Minutes since 1970, in UTC.</summary>
    public long Minute { get; init; }

    public int Count { get; init; }
}
