namespace Tavlox.Server.Chat;

/// <summary>What the transport tells the layer above it. Calls for one session come one at a time, in order.</summary>
interface IEngineListener
{
    void Opened(EngineSession session);

    /// <summary>A message packet's data. Throwing <see cref="MalformedPacket"/> closes the session.</summary>
    Task ReceivedAsync(EngineSession session, string data);

    /// <summary>Once, whatever closed the session.</summary>
    void Closed(EngineSession session);
}
