namespace Tavlox.Engine;

/// <summary>
/// Work that a worker thread starts ahead of the moment it is wanted. Whichever thread comes first does it: when no worker
/// has been free to start by then, the thread that wants it does it itself rather than wait for one.
/// </summary>
static class WorkAhead
{
    public static Lazy<T> Start<T>(Func<T> work)
    {
        var value = new Lazy<T>(work);
        ThreadPool.UnsafeQueueUserWorkItem(static value => Attempt(value), value, preferLocal: false);
        return value;
    }

    // What goes wrong is kept in the value, and thrown to the thread that asks for it.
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
