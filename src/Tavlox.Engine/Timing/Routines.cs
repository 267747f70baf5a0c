namespace Tavlox.Engine;

/// <summary>Steps every running routine. Most are started by their owner, with <see cref="Component.StartRoutine"/>.</summary>
public static class Routines
{
    static readonly List<Routine> running = [];

    /// <summary>Starts a routine that has no owner, and so outlives scenes.</summary>
    public static Routine Start(IEnumerable<Wait> steps) => Start(new Routine(steps, null, false));

    internal static Routine Start(Routine routine)
    {
        routine.ResumeIfDue(WaitKind.Frame);
        if (routine.IsRunning)
            running.Add(routine);
        return routine;
    }

    internal static void Resume(WaitKind phase)
    {
        for (int i = 0, count = running.Count; i < count; i++)
            running[i].ResumeIfDue(phase);

        if (phase == WaitKind.EndOfFrame)
            running.RemoveAll(static routine => !routine.IsRunning);
    }

    [OnBoot]
    internal static void Reset() => running.Clear();
}
