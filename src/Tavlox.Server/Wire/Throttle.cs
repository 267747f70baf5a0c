using System.Net;
using System.Net.Sockets;
using System.Threading.RateLimiting;

namespace Tavlox.Server.Wire;

/// <summary>Limits how often one address may try passwords, names and codes.</summary>
sealed class Throttle : IDisposable
{
    const int AttemptsPerMinute = 30;
    const int LoopbackAttemptsPerMinute = 600;

    readonly PartitionedRateLimiter<IPAddress> limiter = PartitionedRateLimiter.Create((IPAddress address) =>
        RateLimitPartition.GetFixedWindowLimiter(Subscriber(address), _ => new FixedWindowRateLimiterOptions
        {
            PermitLimit = IPAddress.IsLoopback(address) ? LoopbackAttemptsPerMinute : AttemptsPerMinute,
            Window = TimeSpan.FromMinutes(1),
        }));

    public bool Allows(IPAddress? address)
    {
        using var attempt = limiter.AttemptAcquire(Normalised(address));
        return attempt.IsAcquired;
    }

    public static IPAddress Normalised(IPAddress? address) =>
        address is { IsIPv4MappedToIPv6: true } ? address.MapToIPv4() : address ?? IPAddress.None;

    public void Dispose() => limiter.Dispose();

    // One IPv6 subscriber holds a whole /64.
    public static string Subscriber(IPAddress address) => address.AddressFamily == AddressFamily.InterNetworkV6
        ? Convert.ToHexString(address.GetAddressBytes(), 0, 8)
        : address.ToString();
}
