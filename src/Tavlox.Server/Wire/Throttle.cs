using System.Net;
using System.Net.Sockets;

namespace Tavlox.Server.Wire;

/// <summary>
/// Limits how often one address may try passwords, names and codes, and how often anyone may guess at one account's
/// password. The instances of one PostgreSQL database count the attempts together there too, so that more instances let
/// no more guesses at a promo code or a password through.
/// </summary>
sealed class Throttle(TimeProvider clock) : IDisposable
{
    const int AttemptsPerMinute = 30;
    const int LoopbackAttemptsPerMinute = 600;

    // Enough for an owner who mistypes; a guesser from many addresses gets no more.
    public const int GuessesPerAccountPerMinute = 10;

    // Beside addresses in the same table; no address begins so.
    const string AccountPrefix = "account ";

    readonly MinuteCounts attempts = new();
    readonly MinuteCounts guesses = new();

    // A crowd of attempts at once waits here, in memory, rather than for a connection, which gives up after a few seconds.
    const int MaxCountsAtOnce = 8;

    readonly SemaphoreSlim counting = new(MaxCountsAtOnce);
    long nextSweep;

    /// <summary>Counts the attempt here, by the minute of the server's clock.</summary>
    public bool Allows(IPAddress? address)
    {
        var normalised = Normalised(address);
        return attempts.Count(Subscriber(normalised), MinuteNow()) <= LimitFor(normalised);
    }

    /// <summary>Counts the attempt here and, on a database that other instances share, for all of them.</summary>
    public async Task<bool> AllowsAsync(IPAddress? address, Backend backend)
    {
        if (!Allows(address))
            return false;
        if (backend.Options.Database is not { } setting || !Database.IsConnectionString(setting))
            return true;

        await backend.Opened;
        var normalised = Normalised(address);
        var minute = MinuteNow();
        await counting.WaitAsync();
        try
        {
            using var lease = backend.Database.Read();
            SweepNowAndThen(lease.Db, minute);
            return await CountAsync(lease.Db, Subscriber(normalised), minute) <= LimitFor(normalised);
        }
        finally
        {
            counting.Release();
        }
    }

    /// <summary>
    /// Counts a guess at one account's password, from whichever address it comes. The count starts again each minute, so
    /// a stranger who guesses holds its owner back for a minute at most after the last guess.
    /// </summary>
    public async Task<bool> AllowsGuessAtAsync(string accountId, Backend backend)
    {
        var minute = MinuteNow();
        var subscriber = AccountPrefix + accountId;
        if (backend.Options.Database is not { } setting || !Database.IsConnectionString(setting))
            return guesses.Count(subscriber, minute) <= GuessesPerAccountPerMinute;

        await backend.Opened;
        await counting.WaitAsync();
        try
        {
            using var lease = backend.Database.Read();
            SweepNowAndThen(lease.Db, minute);
            return await CountAsync(lease.Db, subscriber, minute) <= GuessesPerAccountPerMinute;
        }
        finally
        {
            counting.Release();
        }
    }

    long MinuteNow() => clock.GetUtcNow().ToUnixTimeSeconds() / 60;

    static int LimitFor(IPAddress address) => IPAddress.IsLoopback(address) ? LoopbackAttemptsPerMinute : AttemptsPerMinute;

    // One statement, so that attempts at once on several instances each add one.
    static async Task<int> CountAsync(GameDb db, string subscriber, long minute) =>
        (await db.Database.SqlQuery<int>($"""
            INSERT INTO "AttemptCounts" ("Subscriber", "Minute", "Count") VALUES ({subscriber}, {minute}, 1)
            ON CONFLICT ("Subscriber", "Minute") DO UPDATE SET "Count" = "AttemptCounts"."Count" + 1
            RETURNING "Count" AS "Value"
            """).ToListAsync()).Single();

    // Each instance clears out the past minutes of all of them, once a minute.
    void SweepNowAndThen(GameDb db, long minute)
    {
        var last = Interlocked.Read(ref nextSweep);
        if (minute < last || Interlocked.CompareExchange(ref nextSweep, minute + 1, last) != last)
            return;

        db.AttemptCounts.Where(count => count.Minute < minute).ExecuteDelete();
    }

    public static IPAddress Normalised(IPAddress? address) =>
        address is { IsIPv4MappedToIPv6: true } ? address.MapToIPv4() : address ?? IPAddress.None;

    public void Dispose() => counting.Dispose();

    // One IPv6 subscriber holds a whole /64.
    public static string Subscriber(IPAddress address) => address.AddressFamily == AddressFamily.InterNetworkV6
        ? Convert.ToHexString(address.GetAddressBytes(), 0, 8)
        : address.ToString();
}
