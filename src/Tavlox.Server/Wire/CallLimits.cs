using System.Net;
using System.Threading.RateLimiting;

namespace Tavlox.Server.Wire;

/// <summary>
/// Limits how fast one account, and one address, may call: far above what a player's game sends, even while painting
/// the ground, and far below what a script sends. The buckets fill by the server's clock.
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

    readonly TokenBuckets<string> accounts;
    readonly TokenBuckets<string> addresses;
    readonly bool exemptsLoopback;

    // A guest's download is a whole level and needs no account, so it is limited by address even on loopback, and few
    // are made at once.
    readonly TokenBuckets<string> guests;

    // A guest whose downloads read slowly holds back its own, not everybody's.
    readonly PartitionedRateLimiter<IPAddress> guestsAtOnce = PartitionedRateLimiter.Create((IPAddress address) =>
        RateLimitPartition.GetConcurrencyLimiter(Throttle.Subscriber(address), _ => new ConcurrencyLimiterOptions
        {
            PermitLimit = GuestDownloadsAtOnce,
            QueueLimit = 0,
        }));

    readonly ConcurrencyLimiter allGuestsAtOnce = new(new() { PermitLimit = GuestDownloadsAtOnceInAll, QueueLimit = 0 });

    /// <param name="exemptsLoopback">For the server built into the game, which serves only the player at the keyboard.</param>
    public CallLimits(TimeProvider clock, int callsPerSecond, bool exemptsLoopback = true)
    {
        accounts = Bucket(clock, callsPerSecond);
        addresses = Bucket(clock, callsPerSecond * CallsPerAddressPerAccount);
        guests = new(clock, GuestDownloadsPerMinute, TimeSpan.FromMinutes(1) / GuestDownloadsPerMinute);
        this.exemptsLoopback = exemptsLoopback;
    }

    public bool AllowsAccount(string playerId) => accounts.Take(playerId);

    public bool AllowsAddress(IPAddress? address)
    {
        var normalised = Throttle.Normalised(address);
        return exemptsLoopback && IPAddress.IsLoopback(normalised) || addresses.Take(Throttle.Subscriber(normalised));
    }

    /// <summary>The right to send a guest a level, to dispose of once sent; null if the guest must wait.</summary>
    public IDisposable? AdmitGuest(IPAddress? address)
    {
        var normalised = Throttle.Normalised(address);
        var own = guestsAtOnce.AttemptAcquire(normalised);
        if (!own.IsAcquired)
            return Refuse(own);
        if (!guests.Take(Throttle.Subscriber(normalised)))
            return Refuse(own);

        var shared = allGuestsAtOnce.AttemptAcquire();
        return shared.IsAcquired ? new Leases(own, shared) : Refuse(own, shared);
    }

    public void Dispose()
    {
        guestsAtOnce.Dispose();
        allGuestsAtOnce.Dispose();
    }

    static Leases? Refuse(params RateLimitLease[] leases)
    {
        new Leases(leases).Dispose();
        return null;
    }

    static TokenBuckets<string> Bucket(TimeProvider clock, int perSecond) =>
        new(clock, perSecond * BurstSeconds, TimeSpan.FromSeconds(1) / perSecond);

    sealed class Leases(params RateLimitLease[] leases) : IDisposable
    {
        public void Dispose() => Array.ForEach(leases, lease => lease.Dispose());
    }
}
