using Tavlox.App;
using Tavlox.Core;

namespace Tavlox.Learning;

/// <summary>
/// Runs the steps of a first-time flow in order: each starts when the ones before it are done, along with the steps
/// marked to start with it, and a step may start a parallel one that a later step stops. One manager runs one flow.
/// </summary>
public sealed partial class FTUEManager : Singleton<FTUEManager>
{
    const string CompletedKey = "CompletedFTUE";
    const int NoFallback = -1;

    public readonly LinkedList<FTUEStep> FTUEStepsList = new();
    public readonly List<FTUEStep> FTUEActiveSteps = [], CompletedFTUESteps = [], FTUEParallelStepsList = [];
    public readonly List<FTUEStep> FTUEActiveParallelSteps = [];
    public readonly Dictionary<int, FTUEStep> FallbackFTUESteps = [];

    public FTUE? FTUEInstance;
    public SceneObject? FTUEInstanceGO;
    public bool FTUECompleted;
    public Action? OnComplete;

    /// <summary>The manager in use, kept across scenes: a flow begins in the menus and goes on in the editor.</summary>
    public static new FTUEManager Instance => Current ?? Scene.Keep(new SceneObject(nameof(FTUEManager))).Add<FTUEManager>();

    /// <summary>
    /// Starts the flow that has been set up on the flow's object, or the fast-publish flow when none has. The argument
    /// is not used.
    /// </summary>
    public static void StartFTUE(object? ftue = null)
    {
        var manager = Instance;
        if (!manager.FTUEInstanceGO.Exists || manager.FTUEInstance is null)
            manager.UseFlow(FlowOf(EFTUE.TEAM_A)!);
        manager.Run(manager.FTUEInstance!);
    }

    /// <summary>Sets up the flow that the next <see cref="StartFTUE"/> runs, on an object of its own.</summary>
    public FTUE UseFlow(Func<SceneObject, FTUE> addFlow)
    {
        if (FTUEInstanceGO.Exists)
            FTUEInstanceGO.Destroy();
        FTUEInstanceGO = new SceneObject("FTUEInstance");
        FTUEInstanceGO.SetParent(SceneObject);
        return FTUEInstance = addFlow(FTUEInstanceGO);
    }

    /// <summary>Has the flow build its steps and starts the first.</summary>
    public void Run(FTUE flow)
    {
        FTUEInstance = flow;
        flow.LoadFTUESteps();
        ToNextStep();
    }

    public void AddFTUEStep(FTUEStep? newStep, bool activateWithPreviousStep = false,
        FTUEStep? parallelStepToTrigger = null, int fallbackStepID = NoFallback)
    {
        if (newStep is null)
        {
            Log.Warning("Step couldn't be added to FTUEManager : null reference");
            return;
        }

        newStep.OnComplete += status => StopCompletedStep(newStep, status);
        newStep.activateWithPredecessor |= activateWithPreviousStep;
        FTUEStepsList.AddLast(newStep);
        if (parallelStepToTrigger is not null)
            TriggerAlongside(newStep, parallelStepToTrigger, fallbackStepID);
        if (FallbackFTUESteps.ContainsKey(newStep.ID))
            StopFallbackOnBegin(newStep);
    }

    void TriggerAlongside(FTUEStep step, FTUEStep parallel, int fallbackStepID)
    {
        step.TriggerParallelStep += () => ActiveParallelStep(parallel);
        AddParallelStep(parallel);
        if (fallbackStepID == NoFallback)
            return;

        FallbackFTUESteps[fallbackStepID] = parallel;
        Log.Info("Add stepToStop with key ID = " + fallbackStepID);
    }

    void StopFallbackOnBegin(FTUEStep step)
    {
        Log.Info("Get stepToStop with key ID = " + step.ID);
        step.OnBegin += () =>
        {
            if (!FallbackFTUESteps.Remove(step.ID, out var parallel))
                return;

            parallel.StopStep(StepStatus.ABORT);
            FTUEActiveParallelSteps.RemoveAll(running => ReferenceEquals(running, parallel));
        };
    }

    public void AddParallelStep(FTUEStep parallelStep)
    {
        parallelStep.OnComplete += status => StopCompletedParallelStep(parallelStep, status);
        FTUEParallelStepsList.Add(parallelStep);
    }

    public void RemoveFTUEStep(FTUEStep step)
    {
        if (!Unlink(step))
            Log.Warning("Cannot remove FTUEStep from list : Step not found");
    }

    bool Unlink(FTUEStep step)
    {
        for (var node = FTUEStepsList.First; node is not null; node = node.Next)
            if (ReferenceEquals(node.Value, step))
            {
                FTUEStepsList.Remove(node);
                return true;
            }

        return false;
    }

    public void ToNextStep()
    {
        if (IsFTUECompleted())
            EndFTUE();
        ActivateStep(FTUEStepsList.First);
    }

    /// <summary>Starts the step of this node and every directly following step that starts with its predecessor.</summary>
    public void ActivateStep(LinkedListNode<FTUEStep>? node)
    {
        while (node is not null)
        {
            var (step, next) = (node.Value, node.Next);
            FTUEStepsList.Remove(node);
            FTUEActiveSteps.Add(step);
            step.StartStep();
            node = next is { Value.activateWithPredecessor: true } ? next : null;
        }
    }

    public void StopCompletedStep(FTUEStep step, StepStatus status)
    {
        step.StopStep(status);
        if (FTUEActiveSteps.Find(active => FTUEStep.Same(active, step)) is { } done)
            CompletedFTUESteps.Add(done);
        if (FTUEActiveSteps.RemoveAll(active => ReferenceEquals(active, step)) == 0)
            Log.Error("Cannot remove FTUEStep from active List : value not found");
        if (FTUEActiveSteps.Count == 0)
            ToNextStep();
    }

    public void StopCompletedParallelStep(FTUEStep step, StepStatus status)
    {
        step.StopStep(status);
        if (FTUEActiveParallelSteps.Find(active => FTUEStep.Same(active, step)) is { } done)
            CompletedFTUESteps.Add(done);
        FTUEActiveParallelSteps.RemoveAll(active => ReferenceEquals(active, step));
    }

    public void ActiveParallelStep(FTUEStep? step)
    {
        if (step is null)
            return;

        step.StartStep();
        FTUEActiveParallelSteps.Add(step);
        Unlink(step);
    }

    /// <summary>
    /// Goes on at this very step, past the pending ones before it: a step further on that shares its number with one of
    /// those is reached, not the first with that number.
    /// </summary>
    public void JumpToStep(FTUEStep step)
    {
        if (step.active || step.completed || !FTUEStepsList.Any(pending => ReferenceEquals(pending, step)))
            return;

        AbortActiveTasks();
        while (!ReferenceEquals(FTUEStepsList.First!.Value, step))
            FTUEStepsList.RemoveFirst();
        ToNextStep();
    }

    public void AbortActiveTasks()
    {
        foreach (var step in FTUEActiveSteps.ToList())
            step.StopStep(StepStatus.ABORT);
        FTUEActiveSteps.Clear();
    }

    /// <summary>True once nothing is left pending or running; it then stays true for the manager's life.</summary>
    public bool IsFTUECompleted()
    {
        if (FTUECompleted)
            return true;

        FTUECompleted = FTUEStepsList.All(step => step.completed);
        return FTUECompleted && FTUEActiveSteps.Count == 0;
    }

    public void EndFTUE()
    {
        ClearSteps();
        SetFTUECompletedInUserPrefs();
        OnComplete?.Invoke();
    }

    public void ClearSteps()
    {
        FTUEStepsList.Clear();
        FTUEActiveSteps.Clear();
    }

    public static void SetFTUECompletedInUserPrefs()
    {
        Prefs.SetInt(CompletedKey, 1);
        Prefs.Save();
    }

    /// <summary>Whether a flow has ended on this computer, as the settings store remembers it.</summary>
    public static bool CheckForFTUECompletionFromUserPrefs()
    {
        Log.Info(nameof(CheckForFTUECompletionFromUserPrefs));
        return Prefs.GetInt(CompletedKey) == 1;
    }

    public FTUEStep[] GetActiveSteps() => [.. FTUEActiveSteps];
    public FTUEStep[] GetActiveParallelSteps() => [.. FTUEActiveParallelSteps];
    public FTUEStep[] GetCompletedSteps() => [.. CompletedFTUESteps];

    public void AddListenerToOnComplete(Action listener) => OnComplete += listener;
    public void RemoveListenerToOnComplete(Action listener) => OnComplete -= listener;

    public static void Dev_SetStepDebugModeActive(bool active) => FTUEStep.DebugMode = active;

    public static bool isABTestingNumberMatchOneFTUE() => Enum.IsDefined((EFTUE)Main.TestGroup);
}
