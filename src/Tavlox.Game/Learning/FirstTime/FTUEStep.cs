namespace Tavlox.Learning;

/// <summary>
/// One step of a first-time flow: it begins, waits for whatever its kind waits for, and reports through OnComplete.
/// Its number is the one analytics count, which several steps may share; a flow that looks a step up again gives it a
/// name of its own.
/// </summary>
public abstract class FTUEStep : Component
{
    public static bool DebugMode;

    public bool completed, active, activateWithPredecessor;
    public int ID;

    /// <summary>What the flow calls the step when it looks it up, or empty.</summary>
    public string Name { get; private set; } = "";

    public Action? TriggerParallelStep, OnBegin, OnAbort;
    public Action<StepStatus>? OnComplete, OnEnd;

    public virtual FTUEStep Initialize(int analyticsID, Action? begin = null, Action? abort = null, Action<StepStatus>? end = null)
    {
        OnBegin += begin;
        OnAbort += abort;
        OnEnd += end;
        ID = analyticsID;
        OnComplete += ConfirmCompletion;
        return this;
    }

    public virtual void Begin() => OnBegin?.Invoke();

    public virtual void End(StepStatus status) => OnEnd?.Invoke(status);

    public virtual void Abort() => OnAbort?.Invoke();

    public void StartStep()
    {
        if (active || completed)
            return;

        TriggerParallelStep?.Invoke();
        active = true;
        Begin();
        Trace($"Step {ID} started!");
    }

    public void StopStep(StepStatus status)
    {
        if (!active)
            return;

        if (status == StepStatus.ABORT)
            Abort();
        End(status);
        active = false;
        Trace($"Step {ID} ended with status: {status}");
    }

    public void ConfirmCompletion(StepStatus status) => completed |= status == StepStatus.SUCCESS;

    /// <summary>Reports the step done, as its own kind does when what it waits for happens.</summary>
    public void Complete(StepStatus status) => OnComplete?.Invoke(status);

    public void AddListenerToOnComplete(Action<StepStatus> listener) => OnComplete += listener;
    public void RemoveListenerToOnComplete(Action<StepStatus> listener) => OnComplete -= listener;
    public void AddListenerToOnBegin(Action listener) => OnBegin += listener;
    public void RemoveListenerToOnBegin(Action listener) => OnBegin -= listener;
    public void AddListenerToOnEnd(Action<StepStatus> listener) => OnEnd += listener;
    public void RemoveListenerToOnEnd(Action<StepStatus> listener) => OnEnd -= listener;
    public void AddListenerToOnAbort(Action listener) => OnAbort += listener;
    public void RemoveListenerToOnAbort(Action listener) => OnAbort -= listener;
    public void AddListenerToTriggerParallelStep(Action listener) => TriggerParallelStep += listener;
    public void SetActiveWithPredecessor() => activateWithPredecessor = true;

    public FTUEStep Named(string name)
    {
        Name = name;
        return this;
    }

    /// <summary>
    /// How the completed steps are counted: by their number. Lists still hold and drop steps as objects, so a copy with
    /// the same number is never removed in place of the step itself.
    /// </summary>
    public static bool Same(FTUEStep? a, FTUEStep? b) => ReferenceEquals(a, b) || (a is not null && b is not null && a.ID == b.ID);

    protected static void Trace(string message)
    {
        if (DebugMode)
            Log.Info(message);
    }
}
