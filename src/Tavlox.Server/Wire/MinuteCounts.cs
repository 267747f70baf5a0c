using System.Collections.Concurrent;

namespace Tavlox.Server.Wire;

/// <summary>Counts of this minute's attempts, kept in memory by a server that is alone with its database.</summary>
sealed class MinuteCounts
{
    readonly ConcurrentDictionary<(string Subscriber, long Minute), int> counts = new();
    long sweptBefore;

    /// <summary>Adds one attempt and returns the minute's count, this one included.</summary>
    public int Count(string subscriber, long minute)
    {
        SweepNowAndThen(minute);
        return counts.AddOrUpdate((subscriber, minute), 1, (_, count) => count + 1);
    }

    void SweepNowAndThen(long minute)
    {
        var last = Interlocked.Read(ref sweptBefore);
        if (minute <= last || Interlocked.CompareExchange(ref sweptBefore, minute, last) != last)
            return;

        foreach (var key in counts.Keys.Where(key => key.Minute < minute))
            counts.TryRemove(key, out _);
    }
}
