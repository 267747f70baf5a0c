using System.Collections.Concurrent;

namespace Tavlox.Server.Wire;

/// <summary>
/// A bucket of calls for each key, which holds a burst and fills again at a steady rate by the server's clock, so that a
/// test can let the time pass. A bucket that has filled up again is forgotten, now and then.
/// </summary>
/// <remarks>
/// A bucket is kept as the moment it will be full again: each call moves that moment on by one call's share of time,
/// and a call is refused while the moment lies further ahead than a whole burst. Whole ticks keep it exact.
/// </remarks>
sealed class TokenBuckets<TKey>(TimeProvider clock, int burst, TimeSpan perCall) where TKey : notnull
{
    static readonly TimeSpan SweepInterval = TimeSpan.FromMinutes(1);

    readonly ConcurrentDictionary<TKey, Bucket> buckets = new();
    readonly TimeSpan whole = perCall * burst;
    long nextSweepTicks;

    /// <summary>Takes one call from the key's bucket; false if it is empty.</summary>
    public bool Take(TKey key)
    {
        var now = clock.GetUtcNow();
        SweepNowAndThen(now);
        while (true)
        {
            var bucket = buckets.GetOrAdd(key, _ => new Bucket { FullAt = now });
            lock (bucket)
            {
                // A bucket swept away meanwhile counts for nobody: take from the one that follows it.
                if (bucket.Forgotten)
                    continue;
                var fullAt = bucket.FullAt > now ? bucket.FullAt : now;
                if (fullAt + perCall - now > whole)
                    return false;
                bucket.FullAt = fullAt + perCall;
                return true;
            }
        }
    }

    void SweepNowAndThen(DateTimeOffset now)
    {
        var due = Interlocked.Read(ref nextSweepTicks);
        if (now.UtcTicks < due || Interlocked.CompareExchange(ref nextSweepTicks, (now + SweepInterval).UtcTicks, due) != due)
            return;

        foreach (var (key, bucket) in buckets)
        {
            lock (bucket)
            {
                if (bucket.FullAt > now)
                    continue;
                bucket.Forgotten = true;
                buckets.TryRemove(KeyValuePair.Create(key, bucket));
            }
        }
    }

    sealed class Bucket
    {
        public DateTimeOffset FullAt { get; set; }
        public bool Forgotten { get; set; }
    }
}
