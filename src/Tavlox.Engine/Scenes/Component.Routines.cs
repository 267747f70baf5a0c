namespace Tavlox.Engine;

public abstract partial class Component
{
    List<Routine>? routines;

    /// <summary>Runs the steps up to their first wait. They end when this object is deactivated, or at once if it is.</summary>
    public Routine StartRoutine(IEnumerable<Wait> steps) => Own(new Routine(steps, this, needsActiveOwner: true));

    /// <summary>Calls an action later, even if this object has been deactivated by then.</summary>
    public Routine After(float seconds, Action action) => Own(new Routine(Calls(action, seconds, null), this, false));

    public Routine Every(float seconds, Action action, float firstAfter) =>
        Own(new Routine(Calls(action, firstAfter, seconds), this, false));

    /// <summary>Stops this component's routines and its delayed calls.</summary>
    public void StopAllRoutines() => EndRoutines(includingDelayedCalls: true);

    static IEnumerable<Wait> Calls(Action action, float delay, float? period)
    {
        yield return Wait.Seconds(delay);
        action();
        while (period is { } seconds)
        {
            yield return Wait.Seconds(seconds);
            action();
        }
    }

    Routine Own(Routine routine)
    {
        if (dying || routine.NeedsActiveOwner && !SceneObject.ActiveInTree)
        {
            routine.Stop();
            return routine;
        }

        routines ??= [];
        routines.RemoveAll(static owned => !owned.IsRunning);
        routines.Add(routine);
        return Routines.Start(routine);
    }

    void EndRoutines(bool includingDelayedCalls)
    {
        for (var i = 0; i < routines?.Count; i++)
        {
            if (includingDelayedCalls || routines[i].NeedsActiveOwner)
                routines[i].Stop();
        }
    }
}
