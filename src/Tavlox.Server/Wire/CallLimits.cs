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
    const int GuestDownloadsAtOnce = 2;

    // The level's bytes are read once and shared by all its sends: 64 guests taking the heaviest level at once for a
    // minute keep the server under 250 MB.
    const int GuestDownloadsAtOnceInAll = 64;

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

    // A guest whose downloads read slowly holds back its own, not everybody's.
    readonly PartitionedRateLimiter<IPAddress> guestsAtOnce = PartitionedRateLimiter.Create((IPAddress address) =>
        RateLimitPartition.GetConcurrencyLimiter(Throttle.Subscriber(address), _ => new ConcurrencyLimiterOptions
        {
            PermitLimit = GuestDownloadsAtOnce,
            QueueLimit = 0,
        }));

    readonly ConcurrencyLimiter allGuestsAtOnce = new(new() { PermitLimit = GuestDownloadsAtOnceInAll, QueueLimit = 0 });

    /// <param name="exemptsLoopback">For the server built into the game, which serves only the player at the keyboard.</param>
    public CallLimits(int callsPerSecond, bool exemptsLoopback = true)
    {
        accounts = PartitionedRateLimiter.Create((string playerId) => Bucket(playerId, callsPerSecond));
        addresses = PartitionedRateLimiter.Create((IPAddress address) => exemptsLoopback && IPAddress.IsLoopback(address)
            ? RateLimitPartition.GetNoLimiter("loopback")
            : Bucket(Throttle.Subscriber(address), callsPerSecond * CallsPerAddressPerAccount));
    }

    public bool AllowsAccount(string playerId) => Take(accounts, playerId);

    public bool AllowsAddress(IPAddress? address) => Take(addresses, Throttle.Normalised(address));

    /// <summary>The right to send a guest a level, to dispose of once sent; null if the guest must wait.</summary>
    public IDisposable? AdmitGuest(IPAddress? address)
    {
        var normalised = Throttle.Normalised(address);
        var own = guestsAtOnce.AttemptAcquire(normalised);
        if (!own.IsAcquired)
            return Refuse(own);
        if (!Take(guests, normalised))
            return Refuse(own);

        var shared = allGuestsAtOnce.AttemptAcquire();
        return shared.IsAcquired ? new Leases(own, shared) : Refuse(own, shared);
    }

    public void Dispose()
    {
        accounts.Dispose();
        addresses.Dispose();
        guests.Dispose();
        guestsAtOnce.Dispose();
        allGuestsAtOnce.Dispose();
    }

    static Leases? Refuse(params RateLimitLease[] leases)
    {
        new Leases(leases).Dispose();
        return null;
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

    sealed class Leases(params RateLimitLease[] leases) : IDisposable
    {
        public void Dispose() => Array.ForEach(leases, lease => lease.Dispose());
    }
}
