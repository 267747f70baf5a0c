namespace Tavlox.Server.Chat;

/// <summary>How many messages one socket may send: a few at once, then one a second.</summary>
sealed class MessageAllowance(TimeProvider clock)
{
    const int Burst = 5;
    static readonly TimeSpan Refill = TimeSpan.FromSeconds(1);

    double tokens = Burst;
    DateTimeOffset updated = clock.GetUtcNow();

    public bool TryTake()
    {
        lock (this)
        {
            var now = clock.GetUtcNow();
            tokens = Math.Min(Burst, tokens + (now - updated) / Refill);
            updated = now;
            if (tokens < 1)
                return false;

            tokens--;
            return true;
        }
    }
}
