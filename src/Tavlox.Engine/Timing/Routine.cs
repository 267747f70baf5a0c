/*
 * Runs an iterator of waits in stretches: each resume names a phase, checks whether the current
 * wait is over and, if so, advances to the next one. Nested sequences run inside the same routine,
 * with their suspended callers on a stack. An exception from a step or a condition is logged and
 * stops the routine.
 */
namespace Tavlox.Engine;

/// <summary>A sequence of steps with waits between them, and the handle that stops it.</summary>
public sealed class Routine
{
    // A wait for a whole number of frames must not take one more through rounding.
    const float TimeTolerance = 1e-4f;

    readonly Stack<IEnumerator<Wait>> callers = new();
    IEnumerator<Wait> steps;
    Wait wait;
    int waitingSince;

    internal Routine(IEnumerable<Wait> steps, Component? owner, bool needsActiveOwner)
    {
        this.steps = steps.GetEnumerator();
        Owner = owner;
        NeedsActiveOwner = needsActiveOwner;
    }

    public bool IsRunning { get; private set; } = true;

    internal Component? Owner { get; }
    internal bool NeedsActiveOwner { get; }

    public void Stop() => IsRunning = false;

    internal void ResumeIfDue(WaitKind phase)
    {
        try
        {
            if (IsRunning && IsDue(phase))
                Advance();
        }
        catch (Exception error)
        {
            Stop();
            Log.Exception(error);
        }
    }

    bool IsDue(WaitKind phase)
    {
        // Zero means not yet started, so the first resume runs straight to the first wait.
        if (waitingSince == 0)
            return true;
        // Fixed-step and end-of-frame waits end at their own phase, with no check of the frame.
        if (phase != WaitKind.Frame)
            return wait.Kind == phase;

        // A wait yielded in frame 7 is first tested in frame 8, even if its deadline has already
        // passed. A null or finished routine counts as over.
        return Time.Frame >= waitingSince && wait.Kind switch
        {
            WaitKind.Frame => true,
            WaitKind.Seconds => !(Time.Now + TimeTolerance < wait.Deadline),
            WaitKind.UnscaledSeconds => !(Time.UnscaledNow + TimeTolerance < wait.Deadline),
            WaitKind.Condition => ((Func<bool>)wait.Subject!)(),
            WaitKind.Routine => wait.Subject is not Routine { IsRunning: true },
            _ => false,
        };
    }

    void Advance()
    {
        waitingSince = Time.Frame + 1;
        while (IsRunning)
        {
            if (!steps.MoveNext())
            {
                // The loop goes straight on with the caller, so the end of a nested sequence costs
                // no frame.
                if (callers.TryPop(out var caller))
                    steps = caller;
                else
                    Stop();
            }
            else if (steps.Current.Kind == WaitKind.Nested)
            {
                callers.Push(steps);
                steps = ((IEnumerable<Wait>)steps.Current.Subject!).GetEnumerator();
            }
            else
            {
                wait = steps.Current;
                return;
            }
        }
    }
}
