namespace Tavlox.Server.Storage;

/// <summary>
/// The turn to use the writing connection, taken in the order asked. A writer that ends its turn starts the next one's on
/// its own thread, up to the next one's first wait, so that a queue of writers runs one after another on a processor
/// whose cache still holds the connection and its tables, rather than each on whichever thread the pool has free.
/// </summary>
sealed class WriterTurn
{
    // The writer that hands on waits for as many turns before its own answer can go.
    const int MaxHandedOn = 64;

    [ThreadStatic]
    static Handover? handing;

    readonly Lock gate = new();
    readonly Queue<TaskCompletionSource> queue = new();
    bool taken;

    public int Queued
    {
        get
        {
            lock (gate)
                return queue.Count;
        }
    }

    public Task TakeAsync()
    {
        lock (gate)
        {
            if (!taken)
            {
                taken = true;
                return Task.CompletedTask;
            }

            var turn = new TaskCompletionSource();
            queue.Enqueue(turn);
            return turn.Task;
        }
    }

    public void End()
    {
        if (handing?.Turn == this)
        {
            handing.Ended = true;
            return;
        }

        var outer = handing;
        handing = new Handover(this);
        try
        {
            HandOn(handing);
        }
        finally
        {
            handing = outer;
        }
    }

    // A writer started here that waits for something ends its turn on another thread, which then hands on from there.
    void HandOn(Handover handover)
    {
        for (var handed = 0; Next() is { } next; handed++)
        {
            if (handed == MaxHandedOn)
            {
                ThreadPool.UnsafeQueueUserWorkItem(turn => turn.SetResult(), next, preferLocal: false);
                return;
            }

            handover.Ended = false;
            next.SetResult();
            if (!handover.Ended)
                return;
        }
    }

    TaskCompletionSource? Next()
    {
        lock (gate)
        {
            if (queue.TryDequeue(out var next))
                return next;
            taken = false;
            return null;
        }
    }

    sealed class Handover(WriterTurn turn)
    {
        public WriterTurn Turn => turn;
        public bool Ended { get; set; }
    }
}
