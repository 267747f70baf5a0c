namespace Tavlox.Engine;

/// <summary>
/// Work that a worker thread starts ahead of the moment it is wanted. The thread that wants it never waits for a worker: if
/// the work is not done by then, it does it too, and whichever finishes first gives the answer.
/// </summary>
static class WorkAhead
{
    public static Lazy<T> Start<T>(Func<T> work)
    {
        var value = new Lazy<T>(work, LazyThreadSafetyMode.PublicationOnly);
        ThreadPool.UnsafeQueueUserWorkItem(static value => Attempt(value), value, preferLocal: false);
        return value;
    }

    // What goes wrong is not kept: the thread that asks for the value meets it again.
    static void Attempt<T>(Lazy<T> value)
    {
        try
        {
            _ = value.Value;
        }
        catch (Exception)
        {
        }
    }
}
