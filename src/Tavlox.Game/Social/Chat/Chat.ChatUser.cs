namespace Tavlox.Social;

public sealed partial class Chat
{
    /// <summary>A player of the chat, as a value: changing a copy changes nothing else.</summary>
    public record struct ChatUser(string username, string userId, bool blocked);
}
