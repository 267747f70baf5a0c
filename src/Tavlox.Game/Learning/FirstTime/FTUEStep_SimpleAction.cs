namespace Tavlox.Learning;

/// <summary>A step that only runs its begin actions, and is done as soon as it begins.</summary>
public sealed class FTUEStep_SimpleAction : FTUEStep
{
    public new FTUEStep_SimpleAction Initialize(
        int analyticsID, Action? begin = null, Action? abort = null, Action<StepStatus>? end = null) =>
        (FTUEStep_SimpleAction)base.Initialize(analyticsID, begin, abort, end);

    public override void Begin()
    {
        base.Begin();
        Complete(StepStatus.SUCCESS);
    }
}
