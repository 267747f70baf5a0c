namespace Tavlox.Server.Chat;

/// <summary>The packet types of the transport layer: one digit before the data.</summary>
static class EnginePacket
{
    public const char Open = '0';
    public const char Close = '1';
    public const char Ping = '2';
    public const char Pong = '3';
    public const char Message = '4';
    public const char Upgrade = '5';
    public const char Noop = '6';

    /// <summary>Separates the packets of one polling request or answer.</summary>
    public const char RecordSeparator = '\u001e';

    public const string Probe = "probe";
}
