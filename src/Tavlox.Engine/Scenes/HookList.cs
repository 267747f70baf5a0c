using System.Runtime.InteropServices;

namespace Tavlox.Engine;

/// <summary>
/// The components to visit for one per-frame hook, by run order and then by age. It may change during a visit.
/// A resting member keeps its place but is passed over without being read, so that waking puts it back where it was.
/// </summary>
sealed class HookList(Hook hook)
{
    readonly List<Entry> entries = [];
    bool hasGaps;
    bool outOfOrder;
    int lastOrder = int.MinValue;

    public void Add(Component component)
    {
        component.Slots[(int)hook] = entries.Count;
        entries.Add(new(component));
        outOfOrder |= component.Kind.Order < lastOrder;
        lastOrder = Math.Max(lastOrder, component.Kind.Order);
    }

    public void Remove(Component component)
    {
        entries[component.Slots[(int)hook]] = default;
        hasGaps = true;
    }

    public void SetResting(Component component, bool resting) =>
        CollectionsMarshal.AsSpan(entries)[component.Slots[(int)hook]].Resting = resting;

    public void Run()
    {
        if (hasGaps || outOfOrder)
            Tidy();

        // By index, for a visit may add members, which wait for the next frame.
        for (int i = 0, count = entries.Count; i < count; i++)
        {
            var entry = entries[i];
            if (!entry.Resting)
                entry.Component?.Run(hook);
        }
    }

    void Tidy()
    {
        entries.RemoveAll(static entry => entry.Component is null);
        if (outOfOrder)
            RunOrder.Sort(entries, static entry => entry.Component!.Kind.Order);

        for (var i = 0; i < entries.Count; i++)
            entries[i].Component!.Slots[(int)hook] = i;
        hasGaps = outOfOrder = false;
    }

    struct Entry(Component component)
    {
        public readonly Component? Component = component;
        public bool Resting;
    }
}
