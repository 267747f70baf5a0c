namespace Tavlox.Blocks;

/// <summary>Delivers code events at once to the chains that wait for one.</summary>
public sealed class CodeEventManager
{
    readonly SortedList<int, ICodeEventReceiver> suscribers = [];
    int suscribersCount;

    public static CodeEventManager Instance { get; set; } = new();

    public int ReceiverCount => suscribers.Count;

    [OnBoot]
    internal static void Renew() => Instance = new CodeEventManager();

    public void reset()
    {
        suscribers.Clear();
        suscribersCount = 0;
    }

    /// <returns>The id to unregister with.</returns>
    public int register(ICodeEventReceiver receiver)
    {
        suscribers[suscribersCount] = receiver;
        return suscribersCount++;
    }

    public void unregister(int suscriberId) => suscribers.Remove(suscriberId);

    /// <summary>Ids start again at each reset, so a receiver from before one must not take a newcomer's entry away.</summary>
    public void unregister(int suscriberId, ICodeEventReceiver receiver)
    {
        if (suscribers.GetValueOrDefault(suscriberId) == receiver)
            unregister(suscriberId);
    }

    public void emitEvent(EventCode toEmit)
    {
        for (var i = 0; i < suscribers.Count; i++)
            suscribers.GetValueAtIndex(i).OnReceiveEvent(toEmit);
    }
}
