using System.Runtime.InteropServices;

namespace Tavlox.Engine;

/// <summary>
/// The components to visit for one per-frame hook, by run order and then by age. It may change during a visit.
/// A resting member keeps its place but is passed over without being read, so that waking puts it back where it was.
/// </summary>
sealed class HookList(Hook hook)
{
    const int Sorted = int.MaxValue, PrefetchAhead = 2;

    readonly List<Entry> entries = [];
    Entry[] spare = [];
    int firstGap = Sorted;
    int firstUnsorted = Sorted;

    public void Add(Component component)
    {
        var order = component.Kind.Order;
        if (firstUnsorted == Sorted && entries.Count > 0 && order < entries[^1].Order)
            firstUnsorted = entries.Count;

        component.Slots[(int)hook] = entries.Count;
        entries.Add(new(component, order));
    }

    public void Remove(Component component)
    {
        var slot = component.Slots[(int)hook];
        CollectionsMarshal.AsSpan(entries)[slot].Leave();
        firstGap = Math.Min(firstGap, slot);
    }

    public void SetResting(Component component, bool resting) =>
        CollectionsMarshal.AsSpan(entries)[component.Slots[(int)hook]].Resting = resting;

    public void Run()
    {
        if (firstGap != Sorted || firstUnsorted != Sorted)
            Tidy();

        // By index, for a visit may add members, which wait for the next frame.
        for (int i = 0, count = entries.Count; i < count; i++)
        {
            if (i + PrefetchAhead < count)
                Prefetch(entries[i + PrefetchAhead]);

            var entry = entries[i];
            if (!entry.Resting)
                entry.Component?.Run(hook);
        }
    }

    // A visit's first reads are of its component, whose place the list already holds: asking for its first two lines, the
    // engine's part of it and the start of its own fields, a few members ahead lets those fetches from memory overlap with
    // the visits before, instead of each waiting for its own. It is only a hint, and changes nothing else.
    static void Prefetch(Entry entry)
    {
        if (!entry.Resting)
            Ahead.Fetch(entry.Component);
    }

    // Newcomers and leavers are nearly always the youngest of their order, near the end, so only the part of the list
    // from the first of them on is rebuilt: the sorted members there and the newcomers merge, as a stable sort would.
    void Tidy()
    {
        var sortedEnd = Math.Min(firstUnsorted, entries.Count);
        var newcomers = CollectionsMarshal.AsSpan(entries)[sortedEnd..];
        RunOrder.Sort(newcomers, static entry => entry.Order);

        var start = Math.Min(firstGap, sortedEnd);
        if (newcomers.Length > 0)
            start = Math.Min(start, FirstAbove(newcomers[0].Order, sortedEnd));

        var all = CollectionsMarshal.AsSpan(entries);
        var kept = Merge(all[start..sortedEnd], all[sortedEnd..]);
        kept.CopyTo(all[start..]);
        kept.Clear();
        entries.RemoveRange(start + kept.Length, entries.Count - start - kept.Length);

        all = CollectionsMarshal.AsSpan(entries);
        for (var i = start; i < all.Length; i++)
            all[i].Component!.Slots[(int)hook] = i;
        firstGap = firstUnsorted = Sorted;
    }

    /// <summary>The first of the sorted members whose order is above the given one.</summary>
    int FirstAbove(int order, int sortedEnd)
    {
        var (low, high) = (0, sortedEnd);
        while (low < high)
        {
            var middle = (low + high) >>> 1;
            if (entries[middle].Order <= order)
                low = middle + 1;
            else
                high = middle;
        }
        return low;
    }

    /// <summary>Merges two sorted runs into the spare array, dropping leavers; the first run wins ties.</summary>
    Span<Entry> Merge(ReadOnlySpan<Entry> older, ReadOnlySpan<Entry> newer)
    {
        if (spare.Length < older.Length + newer.Length)
            spare = new Entry[Math.Max(16, 2 * (older.Length + newer.Length))];

        int i = 0, j = 0, kept = 0;
        while (i < older.Length || j < newer.Length)
        {
            var takeOlder = j == newer.Length || (i < older.Length && older[i].Order <= newer[j].Order);
            var entry = takeOlder ? older[i++] : newer[j++];
            if (entry.Component is not null)
                spare[kept++] = entry;
        }
        return spare.AsSpan(0, kept);
    }

    internal struct Entry(Component component, int order)
    {
        public Component? Component = component;
        public readonly int Order = order;
        public bool Resting;

        public void Leave() => (Component, Resting) = (null, false);
    }
}
