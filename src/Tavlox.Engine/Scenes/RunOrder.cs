namespace Tavlox.Engine;

/// <summary>Puts components into their types' run order, keeping equals as they stand.</summary>
static class RunOrder
{
    static long[] keys = new long[256];

    public static void Sort(List<Component> components)
    {
        if (keys.Length < components.Count)
            keys = new long[components.Count * 2];

        for (var i = 0; i < components.Count; i++)
            keys[i] = ((long)components[i].Kind.Order << 32) + i;
        keys.AsSpan(0, components.Count).Sort(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(components));
    }
}
