namespace Tavlox.Character;

/// <summary>
/// Small numbers for the living bodies, given back when one is destroyed, so that a set of bodies fits in a few words
/// of bits. A body's neighbours are kept in such a set beside its list. Levels are loaded and played on more than one
/// thread, and no two living bodies may share a slot.
/// </summary>
static class BodySlots
{
    static readonly Stack<int> free = [];
    static int next;

    public static int Take()
    {
        lock (free)
            return free.Count > 0 ? free.Pop() : next++;
    }

    public static void Give(int slot)
    {
        lock (free)
            free.Push(slot);
    }

    /// <summary>Adds a slot to a set, and tells whether it was missing.</summary>
    public static bool Mark(ref ulong[] bits, int slot)
    {
        var word = slot >> 6;
        if (word >= bits.Length)
            Array.Resize(ref bits, Math.Max(word + 1, bits.Length * 2));
        var was = bits[word];
        bits[word] = was | 1UL << slot;
        return bits[word] != was;
    }

    /// <summary>Takes a slot out of a set, and tells whether it was there.</summary>
    public static bool Unmark(ulong[] bits, int slot)
    {
        var word = slot >> 6;
        if (word >= bits.Length)
            return false;
        var was = bits[word];
        bits[word] = was & ~(1UL << slot);
        return bits[word] != was;
    }

    /// <summary>Whether every body of one set is in the other.</summary>
    public static bool AllAmong(ulong[] bits, ulong[] among)
    {
        for (var word = 0; word < bits.Length; word++)
        {
            if ((bits[word] & ~(word < among.Length ? among[word] : 0)) != 0)
                return false;
        }
        return true;
    }
}
