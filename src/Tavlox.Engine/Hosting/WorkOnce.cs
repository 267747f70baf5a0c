namespace Tavlox.Engine;

/// <summary>
/// Work handed to a worker thread that runs exactly once: a thread that needs it done before a worker has started it does
/// it itself, and waits only for a worker already at it.
/// </summary>
sealed class WorkOnce
{
    readonly ManualResetEventSlim done = new();
    Action? work;

    WorkOnce(Action work) => this.work = work;

    public static WorkOnce Start(Action work)
    {
        var once = new WorkOnce(work);
        ThreadPool.UnsafeQueueUserWorkItem(static once => once.TryRun(), once, preferLocal: false);
        return once;
    }

    public void Finish()
    {
        TryRun();
        done.Wait();
    }

    void TryRun()
    {
        if (Interlocked.Exchange(ref work, null) is not { } taken)
            return;

        Log.Guard(taken);
        done.Set();
    }
}
