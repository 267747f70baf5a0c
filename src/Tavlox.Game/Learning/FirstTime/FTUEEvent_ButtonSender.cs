using Tavlox.Core;

namespace Tavlox.Learning;

/// <summary>Lets a button raise a first-time flow event.</summary>
public sealed class FTUEEvent_ButtonSender : Component
{
    public void triggerEvent(string eventToTrigger) => FTUEEventManager.TriggerEvent(eventToTrigger);
}
