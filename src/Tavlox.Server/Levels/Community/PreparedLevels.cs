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
            return kept.Parts;

        var parts = read();
        if (parts is var (elements, polygons))
            Keep(levelId, new Entry(revision, parts, elements.Utf8.Length + polygons.Utf8.Length));
        return parts;
    }

    void Keep(int levelId, Entry entry)
    {
        if (entries.TryRemove(levelId, out var replaced))
            Interlocked.Add(ref bytes, -replaced.Bytes);

        // Levels come and go in no particular order; emptying the memory now and then keeps the heavy ones few.
        if (Interlocked.Add(ref bytes, entry.Bytes) > MaxBytes)
        {
            entries.Clear();
            Interlocked.Exchange(ref bytes, entry.Bytes);
        }

        entries[levelId] = entry;
    }

    sealed record Entry(Guid Revision, (PreparedJson, PreparedJson)? Parts, long Bytes);
}
