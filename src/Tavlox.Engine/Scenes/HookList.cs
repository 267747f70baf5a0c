namespace Tavlox.Engine;

/// <summary>The components to visit for one per-frame hook, by run order and then by age. It may change during a visit.</summary>
sealed class HookList(Hook hook)
{
    readonly List<Component?> members = [];
    bool hasGaps;
    bool outOfOrder;
    int lastOrder = int.MinValue;

    public void Add(Component component)
    {
        component.Slots[(int)hook] = members.Count;
        members.Add(component);
        outOfOrder |= component.Kind.Order < lastOrder;
        lastOrder = Math.Max(lastOrder, component.Kind.Order);
    }

    public void Remove(Component component)
    {
        members[component.Slots[(int)hook]] = null;
        hasGaps = true;
    }

    public void Run()
    {
        if (hasGaps || outOfOrder)
            Tidy();

        for (int i = 0, count = members.Count; i < count; i++)
            members[i]?.Run(hook);
    }

    void Tidy()
    {
        members.RemoveAll(static member => member is null);
        if (outOfOrder)
            RunOrder.Sort(members!);

        for (var i = 0; i < members.Count; i++)
            members[i]!.Slots[(int)hook] = i;
        hasGaps = outOfOrder = false;
    }
}
