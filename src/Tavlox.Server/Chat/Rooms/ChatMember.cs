namespace Tavlox.Server.Chat;

/// <summary>A signed-in player on one socket, and how much they may still say and announce.</summary>
sealed class ChatMember(EventSocket socket, string playerId, string name, TimeProvider clock)
{
    public EventSocket Socket => socket;
    public string PlayerId => playerId;
    public string Name => name;
    public MessageAllowance Allowance { get; } = MessageAllowance.ForMessages(clock);
    public MessageAllowance Presence { get; } = MessageAllowance.ForPresence(clock);

    /// <summary>Cleared when the player leaves, on the socket's own word or when it closes.</summary>
    public bool IsPresent { get; set; } = true;
}
