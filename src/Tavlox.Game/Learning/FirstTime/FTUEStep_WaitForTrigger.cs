using Tavlox.Core;

namespace Tavlox.Learning;

/// <summary>A step that is done when the named first-time-flow event is raised while it runs.</summary>
public sealed class FTUEStep_WaitForTrigger : FTUEStep
{
    public string keyStr = "";

    /// <summary>When set, the event is heard only while this holds: what the step stands for must be true of the game.</summary>
    public Func<bool>? heardWhile;

    public FTUEStep_WaitForTrigger Initialize(
        int analyticsID, string key, Action? begin = null, Action? abort = null, Action<StepStatus>? end = null)
    {
        base.Initialize(analyticsID, begin, abort, end);
        keyStr = key;
        return this;
    }

    public void SetKey(string key) => keyStr = key;

    public override void Begin()
    {
        base.Begin();
        FTUEEventManager.StartListening(keyStr, ReceiveKeyEvent);
    }

    public override void End(StepStatus status)
    {
        base.End(status);
        FTUEEventManager.StopListening(keyStr, ReceiveKeyEvent);
    }

    public void ReceiveKeyEvent()
    {
        if (heardWhile?.Invoke() == false)
            return;

        Complete(StepStatus.SUCCESS);
        Trace(keyStr + " Triggered");
    }

    /// <summary>Raises the step's own event after two seconds, for trying a flow out by hand.</summary>
    public IEnumerable<Wait> WaitAndTriggerEvent()
    {
        yield return Wait.Seconds(2);
        FTUEEventManager.TriggerEvent(keyStr);
    }
}
