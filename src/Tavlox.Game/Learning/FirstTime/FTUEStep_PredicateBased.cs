/*
 * Polls a caller's test each frame while the step is active, then reports success through
 * OnComplete, where the manager's listener stops the step and so ends the polling.
 */
namespace Tavlox.Learning;

/// <summary>A step that is done on the first frame its test holds.</summary>
public sealed class FTUEStep_PredicateBased : FTUEStep
{
    /// <summary>
    /// Until a test is set, this default keeps the step waiting.
    /// </summary>
    public Func<object[], bool> predicate = _ => false;
    public object[] args = [];

    public FTUEStep_PredicateBased Initialize(int analyticsID, Func<object[], bool> newPredicate, object[] newArgs,
        Action? begin = null, Action? abort = null, Action<StepStatus>? end = null)
    {
        base.Initialize(analyticsID, begin, abort, end);
        SetPredicate(newPredicate, newArgs);
        return this;
    }

    /// <summary>
    /// The array is kept, not copied, so later changes to its elements reach the next frame's test.
    /// </summary>
    public void SetPredicate(Func<object[], bool> newPredicate, object[] newArgs) => (predicate, args) = (newPredicate, newArgs);

    protected override void OnUpdate()
    {
        if (active && predicate(args))
            Complete(StepStatus.SUCCESS);
    }
}
