using System.Collections.Concurrent;

namespace Tavlox.Server.Levels;

/// <summary>
/// The prepared parts of the levels played lately, kept in memory so that many players of one level share one copy. Each
/// is known by the revision of its snapshot, which the database holds, so that a level published again on another
/// instance of the server is read afresh.
/// </summary>
sealed class PreparedLevels
{
    const long MaxBytes = 128L << 20;

    readonly ConcurrentDictionary<int, Entry> entries = new();
    long bytes;

    public (PreparedJson Elements, PreparedJson Polygons)? Get(
        int levelId, Guid revision, Func<(PreparedJson Elements, PreparedJson Polygons)?> read)
    {
        if (revision == Guid.Empty)
            return read();
        if (entries.TryGetValue(levelId, out var kept) && kept.Revision == revision)
            return kept.Read();

        // A crowd that asks at once for a level not yet in memory waits for one read of it, not one each.
        Entry? replaced = null;
        var fresh = new Entry(revision, read);
        var entry = entries.AddOrUpdate(levelId, fresh, (_, current) =>
        {
            replaced = current.Revision == revision ? null : current;
            return replaced is null ? current : fresh;
        });
        try
        {
            var parts = entry.Read();
            if (entry == fresh)
                Count(levelId, fresh, replaced);
            return parts;
        }
        catch
        {
            entries.TryRemove(KeyValuePair.Create(levelId, entry));
            throw;
        }
    }

    void Count(int levelId, Entry entry, Entry? replaced)
    {
        if (replaced is { Bytes: var replacedBytes })
            Interlocked.Add(ref bytes, -replacedBytes);

        // Levels come and go in no particular order; emptying the memory now and then keeps the heavy ones few.
        if (Interlocked.Add(ref bytes, entry.Bytes) > MaxBytes)
        {
            entries.Clear();
            Interlocked.Exchange(ref bytes, entry.Bytes);
            entries[levelId] = entry;
        }
    }

    sealed class Entry(Guid revision, Func<(PreparedJson Elements, PreparedJson Polygons)?> read)
    {
        readonly Lazy<(PreparedJson Elements, PreparedJson Polygons)?> parts = new(read);

        public Guid Revision => revision;

        public long Bytes => parts.IsValueCreated && parts.Value is var (elements, polygons) ? elements.Utf8.Length + polygons.Utf8.Length : 0;

        public (PreparedJson Elements, PreparedJson Polygons)? Read() => parts.Value;
    }
}
