namespace Tavlox.Server.Chat;

/// <summary>How often the transport checks that a client is there, and how much one request may carry.</summary>
sealed record EngineOptions
{
    public TimeSpan PingInterval { get; init; } = TimeSpan.FromSeconds(25);
    public TimeSpan PingTimeout { get; init; } = TimeSpan.FromSeconds(20);

    /// <summary>A client that has not joined a namespace by then is let go.</summary>
    public TimeSpan ConnectTimeout { get; init; } = TimeSpan.FromSeconds(15);

    /// <summary>In bytes: of one polling request, and of one WebSocket message.</summary>
    public int MaxPayload { get; init; } = 16 * 1024;

    /// <summary>Packets waiting for a client that reads too slowly; one more closes its session.</summary>
    public int MaxQueuedPackets { get; init; } = 2_000;
}
