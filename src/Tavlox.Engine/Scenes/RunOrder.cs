using System.Runtime.InteropServices;

namespace Tavlox.Engine;

/// <summary>Puts components into their types' run order, keeping equals as they stand.</summary>
static class RunOrder
{
    static long[] keys = new long[256];

    public static void Sort(List<Component> components) =>
        Sort(CollectionsMarshal.AsSpan(components), static component => component.Kind.Order);

    public static void Sort<T>(Span<T> items, Func<T, int> orderOf) => Sort(items, orderOf, ref keys);

    /// <summary>The same, with keys of the caller's own, as a worker thread needs.</summary>
    internal static void Sort<T>(Span<T> items, Func<T, int> orderOf, ref long[] keys)
    {
        if (keys.Length < items.Length)
            keys = new long[items.Length * 2];

        for (var i = 0; i < items.Length; i++)
            keys[i] = ((long)orderOf(items[i]) << 32) + i;
        keys.AsSpan(0, items.Length).Sort(items);
    }
}
