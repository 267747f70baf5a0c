using System.Net;
using System.Threading.RateLimiting;

namespace Tavlox.Server.Wire;

/// <summary>
/// Limits how fast one account, and one address, may call: far above what a player's game sends, even while painting
/// the ground, and far below what a script sends.
/// </summary>
sealed class CallLimits : IDisposable
{
    const int BurstSeconds = 10;
    const int CallsPerAddressPerAccount = 3;

    readonly PartitionedRateLimiter<string> accounts;
    readonly PartitionedRateLimiter<IPAddress> addresses;

    public CallLimits(int callsPerSecond)
    {
        accounts = PartitionedRateLimiter.Create((string playerId) => Bucket(playerId, callsPerSecond));
        addresses = PartitionedRateLimiter.Create((IPAddress address) => IPAddress.IsLoopback(address)
            ? RateLimitPartition.GetNoLimiter("loopback")
            : Bucket(Throttle.Subscriber(address), callsPerSecond * CallsPerAddressPerAccount));
    }

    public bool AllowsAccount(string playerId) => Take(accounts, playerId);

    public bool AllowsAddress(IPAddress? address) => Take(addresses, Throttle.Normalised(address));

    public void Dispose()
    {
        accounts.Dispose();
        addresses.Dispose();
    }

    static bool Take<T>(PartitionedRateLimiter<T> limiter, T key)
    {
        using var lease = limiter.AttemptAcquire(key);
        return lease.IsAcquired;
    }

    static RateLimitPartition<TKey> Bucket<TKey>(TKey key, int perSecond) where TKey : notnull =>
        RateLimitPartition.GetTokenBucketLimiter(key, _ => new TokenBucketRateLimiterOptions
        {
            TokenLimit = perSecond * BurstSeconds,
            TokensPerPeriod = perSecond,
            ReplenishmentPeriod = TimeSpan.FromSeconds(1),
        });
}
