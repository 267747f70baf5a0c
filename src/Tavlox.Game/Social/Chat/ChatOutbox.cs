using SocketIOClient;

namespace Tavlox.Social;

/// <summary>
/// Events waiting to be sent, in the order they were emitted. One sender takes them out while the connection is open, and
/// waits while it is not, so that nothing typed meanwhile is lost or overtaken.
/// </summary>
sealed class ChatOutbox
{
    readonly SocketIO socket;
    readonly System.Threading.Channels.Channel<(string Name, object? Argument)> waiting = System.Threading.Channels.Channel.CreateUnbounded<(string, object?)>();
    readonly Lock gate = new();
    TaskCompletionSource open = new(TaskCreationOptions.RunContinuationsAsynchronously);
    int pending;
    TaskCompletionSource drained = Done();

    public ChatOutbox(SocketIO socket)
    {
        this.socket = socket;
        _ = Task.Run(SendAsync);
    }

    public void Post(string name, object? argument)
    {
        lock (gate)
        {
            if (pending++ == 0)
                drained = new(TaskCreationOptions.RunContinuationsAsynchronously);
        }
        waiting.Writer.TryWrite((name, argument));
    }

    public void Release()
    {
        lock (gate)
            open.TrySetResult();
    }

    public void Hold()
    {
        lock (gate)
        {
            if (open.Task.IsCompleted)
                open = new(TaskCreationOptions.RunContinuationsAsynchronously);
        }
    }

    /// <summary>Ends once everything posted so far has been sent, or at once when the connection is not open.</summary>
    public Task FlushAsync()
    {
        lock (gate)
            return open.Task.IsCompleted ? drained.Task.WaitAsync(TimeSpan.FromSeconds(2)).ContinueWith(_ => { }) : Task.CompletedTask;
    }

    async Task SendAsync()
    {
        await foreach (var (name, argument) in waiting.Reader.ReadAllAsync())
        {
            while (true)
            {
                Task opened;
                lock (gate)
                    opened = open.Task;
                await opened;
                try
                {
                    await (argument is null ? socket.EmitAsync(name) : socket.EmitAsync(name, argument));
                    break;
                }
                catch (Exception failure) when (failure is not OutOfMemoryException)
                {
                    // The connection went while sending: the event waits for the next one.
                    Hold();
                }
            }
            lock (gate)
            {
                if (--pending == 0)
                    drained.TrySetResult();
            }
        }
    }

    static TaskCompletionSource Done()
    {
        var done = new TaskCompletionSource();
        done.SetResult();
        return done;
    }
}
