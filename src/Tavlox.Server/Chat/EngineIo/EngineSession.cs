using System.Threading.Channels;

namespace Tavlox.Server.Chat;

/// <summary>
/// One client of the transport: the packets waiting for it, the ones it sent waiting to be handled, and the pings that
/// tell whether it is still there. It starts on long polling and may move to a WebSocket.
/// </summary>
sealed partial class EngineSession
{
    readonly EngineOptions options;
    readonly IEngineListener listener;
    readonly Channel<EngineFrame> outgoing = Channel.CreateUnbounded<EngineFrame>(new() { SingleReader = true });

    // Bounded, so that a client that sends faster than it is handled waits for its own requests.
    readonly Channel<string> incoming = Channel.CreateBounded<string>(new BoundedChannelOptions(64) { SingleReader = true });
    readonly CancellationTokenSource closing = new();
    int queued;
    int closed;
    // Whether the client has answered the last ping; it answers them in turn.
    int answered = 1;

    public EngineSession(string id, EngineOptions options, IEngineListener listener)
    {
        Id = id;
        this.options = options;
        this.listener = listener;
        Finished = Task.WhenAll(Task.Run(HandleIncomingAsync), Task.Run(PingAsync));
    }

    public string Id { get; }

    /// <summary>The layer above's own record of this client.</summary>
    public object? State { get; set; }

    public bool IsClosed => closing.IsCancellationRequested;

    /// <summary>Ends after the session has closed and its listener has been told.</summary>
    public Task Finished { get; }

    public CancellationToken Closing => closing.Token;

    public void Send(EngineFrame frame)
    {
        if (Interlocked.Increment(ref queued) > options.MaxQueuedPackets)
            Close();
        else
            outgoing.Writer.TryWrite(frame);
    }

    public void SendMessage(string data) => Send(EngineFrame.Of(EnginePacket.Message, data));

    /// <summary>Hands a packet that the client sent to the handling loop, in order.</summary>
    public async ValueTask ReceiveAsync(string packet)
    {
        try
        {
            await incoming.Writer.WriteAsync(packet, closing.Token);
        }
        catch (Exception failure) when (failure is OperationCanceledException or ChannelClosedException)
        {
        }
    }

    public void Close()
    {
        if (Interlocked.Exchange(ref closed, 1) == 1)
            return;

        closing.Cancel();
        outgoing.Writer.TryComplete();
        incoming.Writer.TryComplete();
    }

    async Task HandleIncomingAsync()
    {
        listener.Opened(this);
        try
        {
            await foreach (var packet in incoming.Reader.ReadAllAsync(closing.Token))
                await HandleAsync(packet);
        }
        catch (OperationCanceledException)
        {
        }
        catch (MalformedPacket)
        {
        }
        finally
        {
            Close();
            listener.Closed(this);
        }
    }

    async Task HandleAsync(string packet)
    {
        MalformedPacket.If(packet.Length == 0, "An empty packet.");
        switch (packet[0])
        {
            case EnginePacket.Message:
                await listener.ReceivedAsync(this, packet[1..]);
                break;
            case EnginePacket.Pong:
                Volatile.Write(ref answered, 1);
                break;
            case EnginePacket.Close:
                Close();
                break;
            case EnginePacket.Noop:
                break;
            default:
                throw new MalformedPacket("No such packet type.");
        }
    }

    async Task PingAsync()
    {
        using var timer = new PeriodicTimer(options.PingInterval);
        try
        {
            while (await timer.WaitForNextTickAsync(closing.Token))
            {
                Volatile.Write(ref answered, 0);
                Send(EngineFrame.Of(EnginePacket.Ping));
                await Task.Delay(options.PingTimeout, closing.Token);
                if (Volatile.Read(ref answered) == 0)
                    Close();
            }
        }
        catch (OperationCanceledException)
        {
        }
    }

    /// <summary>Takes the next frames for one polling answer or one WebSocket send.</summary>
    bool TryTake(out EngineFrame frame)
    {
        if (!outgoing.Reader.TryRead(out frame!))
            return false;

        Interlocked.Decrement(ref queued);
        return true;
    }
}
