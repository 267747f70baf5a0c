/*
 * Keeps components in step with their objects' activity and drives the per-frame hooks. Refresh
 * gathers the components of objects whose activity flipped, creates those due and updates whether
 * they run. Run starts what waits in the unstarted list, wakes components whose alarms are due,
 * and only then runs the hook's own list.
 */
namespace Tavlox.Engine;

/// <summary>Takes components through creation, their first frame and the per-frame hooks.</summary>
static class Lifecycle
{
    /// <summary>
    /// A stack rather than one buffer, since a Refresh or RunStarts begun inside another needs a
    /// list of its own.
    /// </summary>
    static readonly Stack<List<Component>> spareLists = new();
    static HookList[] lists = NewLists();
    static PriorityQueue<Component, float>[] alarms = NewAlarms();
    static List<Component> unstarted = [];

    /// <summary>Brings the components of trees whose activity has just changed into line with it.</summary>
    public static void Refresh(params ReadOnlySpan<SceneObject> roots)
    {
        var changed = Rent();
        foreach (var root in roots)
            root.PropagateActivity(changed);
        RunOrder.Sort(changed);

        // Within one run order all are created before any is enabled.
        for (int first = 0, end = 0; first < changed.Count; first = end)
        {
            // Orders -1000, -1000, 0 give the groups 0 to 1 and 2 alone; the first test always
            // passes, so each round advances.
            while (end < changed.Count && changed[end].Kind.Order == changed[first].Kind.Order)
                changed[end++].CreateIfDue();
            for (var i = first; i < end; i++)
                changed[i].RefreshRunning();
        }
        Return(changed);
    }

    public static void AwaitStart(Component component) => unstarted.Add(component);

    public static void RunStarts()
    {
        while (unstarted.Count > 0)
        {
            // Swapped out first, so a component that queues during a start lands in the new list,
            // not the one being enumerated, and starts in the next round, still before the hook.
            var batch = unstarted;
            unstarted = Rent();
            RunOrder.Sort(batch);
            foreach (var component in batch)
                component.StartIfDue();
            Return(batch);
        }
    }

    public static void Run(Hook hook)
    {
        RunStarts();
        WakeDue(hook);
        lists[(int)hook].Run();
    }

    public static void WakeAt(Component component, Hook hook, float moment) => alarms[(int)hook].Enqueue(component, moment);

    // An alarm outlives a sooner wake or the component's end; it then wakes what is awake already, or nothing.
    static void WakeDue(Hook hook)
    {
        var due = alarms[(int)hook];
        // The earliest moment is on top, so the first one still ahead ends the search; a moment
        // equal to now counts as due.
        while (due.TryPeek(out var component, out var moment) && moment <= Time.Now)
        {
            due.Dequeue();
            component.WakeOnTime(hook);
        }
    }

    public static void Join(Component component)
    {
        for (var i = 0; i < lists.Length; i++)
        {
            if (component.Kind.Overrides((Hook)i))
                lists[i].Add(component);
        }
    }

    public static void Leave(Component component)
    {
        for (var i = 0; i < lists.Length; i++)
        {
            if (component.Kind.Overrides((Hook)i))
                lists[i].Remove(component);
        }
    }

    public static void SetResting(Component component, Hook hook, bool resting) =>
        lists[(int)hook].SetResting(component, resting);

    static List<Component> Rent() => spareLists.TryPop(out var list) ? list : [];

    static void Return(List<Component> list)
    {
        list.Clear();
        spareLists.Push(list);
    }

    /// <summary>
    /// Places must match the numbers of the Hook values, which index this array and the alarms.
    /// </summary>
    static HookList[] NewLists() => [new(Hook.FixedUpdate), new(Hook.Update), new(Hook.LateUpdate)];

    static PriorityQueue<Component, float>[] NewAlarms() => [new(), new(), new()];

    [OnBoot]
    internal static void Reset() => (lists, alarms, unstarted) = (NewLists(), NewAlarms(), []);
}
