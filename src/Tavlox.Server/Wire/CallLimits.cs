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
    const int GuestDownloadsPerMinute = 10;
    const int GuestDownloadsAtOnce = 4;

    readonly PartitionedRateLimiter<string> accounts;
    readonly PartitionedRateLimiter<IPAddress> addresses;

    // A guest's download is a whole level and needs no account, so it is limited by address even on loopback, and few
    // are made at once.
    readonly PartitionedRateLimiter<IPAddress> guests = PartitionedRateLimiter.Create((IPAddress address) =>
        RateLimitPartition.GetTokenBucketLimiter(Throttle.Subscriber(address), _ => new TokenBucketRateLimiterOptions
        {
            TokenLimit = GuestDownloadsPerMinute,
            TokensPerPeriod = GuestDownloadsPerMinute,
            ReplenishmentPeriod = TimeSpan.FromMinutes(1),
        }));

    readonly ConcurrencyLimiter guestsAtOnce = new(new() { PermitLimit = GuestDownloadsAtOnce, QueueLimit = 0 });

    public CallLimits(int callsPerSecond)
    {
        accounts = PartitionedRateLimiter.Create((string playerId) => Bucket(playerId, callsPerSecond));
        addresses = PartitionedRateLimiter.Create((IPAddress address) => IPAddress.IsLoopback(address)
            ? RateLimitPartition.GetNoLimiter("loopback")
            : Bucket(Throttle.Subscriber(address), callsPerSecond * CallsPerAddressPerAccount));
    }

    public bool AllowsAccount(string playerId) => Take(accounts, playerId);

    public bool AllowsAddress(IPAddress? address) => Take(addresses, Throttle.Normalised(address));

    /// <summary>The right to send a guest a level, to dispose of once sent; null if the guest must wait.</summary>
    public IDisposable? AdmitGuest(IPAddress? address)
    {
        if (!Take(guests, Throttle.Normalised(address)))
            return null;

        var lease = guestsAtOnce.AttemptAcquire();
        if (lease.IsAcquired)
            return lease;
        lease.Dispose();
        return null;
    }

    public void Dispose()
    {
        accounts.Dispose();
        addresses.Dispose();
        guests.Dispose();
        guestsAtOnce.Dispose();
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
