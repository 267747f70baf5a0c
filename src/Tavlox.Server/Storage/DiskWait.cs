namespace Tavlox.Server.Storage;

/// <summary>
/// Waits for the disk on behalf of committed writers, outside the writer's turn, so that the next writers' statements run
/// while the disk is busy. Writers are answered only by a wait that began after their commit; those that commit during
/// one are answered together by the next, which covers them all. Once a flush has failed, every writer after it fails too,
/// for no later flush can be trusted to cover what the failed one lost.
/// </summary>
sealed class DiskWait : IDisposable
{
    readonly Action flush;
    readonly object gate = new();
    readonly Thread waiter;
    List<TaskCompletionSource> committed = [];
    bool stopping;
    DiskFailedException? failed;

    /// <param name="flush">Returns once everything written so far is on the disk.</param>
    public DiskWait(Action flush)
    {
        this.flush = flush;
        waiter = new Thread(Run) { IsBackground = true, Name = "Database disk wait" };
        waiter.Start();
    }

    /// <summary>Waits for the file by the given flush, by default <see cref="Flush(string)"/>.</summary>
    public static DiskWait ForFile(string path, Action<string> flush) => new(() => flush(path));

    /// <summary>Flushes the file to the disk itself, not only to the operating system.</summary>
    public static void Flush(string path)
    {
        // Opened each time: the handle must be to the file that is there now.
        using var file = new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite | FileShare.Delete, 1);
        file.Flush(flushToDisk: true);
    }

    /// <summary>Completes the writers' task once what they committed is on the disk, or fails it if the disk fails.</summary>
    public void Answer(TaskCompletionSource writers)
    {
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(stopping, this);
            committed.Add(writers);
            Monitor.Pulse(gate);
        }
    }

    /// <summary>Flushes on the caller's thread and then answers the writers, for when nothing else is waiting to run.</summary>
    public void AnswerNow(TaskCompletionSource writers) => Complete(writers, TryFlush());

    /// <summary>The failure of the first flush that failed, if one has.</summary>
    public DiskFailedException? Failed => Volatile.Read(ref failed);

    /// <summary>Fails every writer from now on, for something else that had to reach the disk failed to.</summary>
    public void Fail(Exception failure) => Interlocked.CompareExchange(ref failed, new DiskFailedException(failure), null);

    /// <summary>Answers the writers still waiting, then stops.</summary>
    public void Dispose()
    {
        lock (gate)
        {
            stopping = true;
            Monitor.Pulse(gate);
        }

        waiter.Join();
    }

    void Run()
    {
        while (Next() is { } batch)
        {
            var failure = TryFlush();
            foreach (var writers in batch)
                Complete(writers, failure);
        }
    }

    static void Complete(TaskCompletionSource writers, Exception? failure)
    {
        if (failure is null)
            writers.SetResult();
        else
            writers.SetException(failure);
    }

    List<TaskCompletionSource>? Next()
    {
        lock (gate)
        {
            while (committed.Count == 0 && !stopping)
                Monitor.Wait(gate);
            if (committed.Count == 0)
                return null;

            var batch = committed;
            committed = [];
            return batch;
        }
    }

    // The failure is known before any writer hears of it, so that a call sent again finds the database refusing.
    DiskFailedException? TryFlush()
    {
        if (Failed is { } earlier)
            return earlier;

        try
        {
            flush();
            return Failed;
        }
        catch (Exception failure)
        {
            Fail(failure);
            return Failed;
        }
    }
}
