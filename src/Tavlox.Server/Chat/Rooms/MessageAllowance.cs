namespace Tavlox.Server.Chat;

/// <summary>How often one socket may do something that costs others: a few times at once, then once in each period.</summary>
sealed class MessageAllowance(TimeProvider clock, int burst, TimeSpan refill)
{
    double tokens = burst;
    DateTimeOffset updated = clock.GetUtcNow();

    /// <summary>Lines of the chat: five at once, then one a second.</summary>
    public static MessageAllowance ForMessages(TimeProvider clock) => new(clock, 5, TimeSpan.FromSeconds(1));

    /// <summary>Announcements and requests for the list of players, which a client sends at each connection.</summary>
    public static MessageAllowance ForPresence(TimeProvider clock) => new(clock, 4, TimeSpan.FromSeconds(5));

    public bool TryTake()
    {
        lock (this)
        {
            var now = clock.GetUtcNow();
            tokens = Math.Min(burst, tokens + (now - updated) / refill);
            updated = now;
            if (tokens < 1)
                return false;

            tokens--;
            return true;
        }
    }
}
