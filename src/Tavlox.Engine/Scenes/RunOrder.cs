namespace Tavlox.Engine;

/// <summary>Puts components into their types' run order, keeping equals as they stand.</summary>
static class RunOrder
{
    static long[] keys = new long[256];

    public static void Sort(List<Component> components) => Sort(components, static component => component.Kind.Order);

    public static void Sort<T>(List<T> items, Func<T, int> orderOf)
    {
        if (keys.Length < items.Count)
            keys = new long[items.Count * 2];

        for (var i = 0; i < items.Count; i++)
            keys[i] = ((long)orderOf(items[i]) << 32) + i;
        keys.AsSpan(0, items.Count).Sort(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(items));
    }
}
