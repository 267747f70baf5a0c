namespace Tavlox.Core;

/// <summary>Carries named moments from all over the game to the steps of a first-time flow, while one runs.</summary>
public static class FTUEEventManager
{
    static readonly Dictionary<string, Action?> eventDictionary = new(StringComparer.Ordinal);

    /// <summary>Whether a first-time flow runs and hears events; the shell tells, once it starts.</summary>
    public static Func<bool> FlowListens { get; set; } = () => false;

    public static void StartListening(string eventName, Action listener) =>
        eventDictionary[eventName] = eventDictionary.GetValueOrDefault(eventName) + listener;

    /// <summary>Removes the listener as many times as it was added.</summary>
    public static void StopListening(string eventName, Action listener)
    {
        if (eventDictionary.TryGetValue(eventName, out var listeners))
            eventDictionary[eventName] = (Action?)Delegate.RemoveAll(listeners, listener);
    }

    /// <summary>Calls those who listen at this moment. Outside the flow the event is dropped, not queued.</summary>
    public static void TriggerEvent(string eventName)
    {
        if (FlowListens())
            eventDictionary.GetValueOrDefault(eventName)?.Invoke();
    }

    [OnBoot]
    internal static void Reset() => eventDictionary.Clear();
}
