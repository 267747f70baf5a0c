namespace Tavlox.Social;

static class ChatLimits
{
    /// <summary>The server drops longer messages.</summary>
    public const int MaxMessageLength = 500;
}
