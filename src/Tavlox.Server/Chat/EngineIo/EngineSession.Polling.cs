using System.Text;

namespace Tavlox.Server.Chat;

sealed partial class EngineSession
{
    int polling;
    int posting;
    CancellationTokenSource? pollWait;

    // Once the client has probed a WebSocket, polls are answered at once, so that it can pause polling and move over.
    volatile bool probed;

    /// <summary>Set once the client has moved to a WebSocket: polling requests are refused from then on.</summary>
    public bool HasUpgraded { get; private set; }

    /// <summary>
    /// Answers one long-polling request with every packet that waits, as soon as one does. Null when the request broke the
    /// protocol (a second poll at once), which closes the session.
    /// </summary>
    public async Task<string?> PollAsync(CancellationToken aborted)
    {
        if (Interlocked.Exchange(ref polling, 1) == 1)
        {
            Close();
            return null;
        }

        try
        {
            using var wait = CancellationTokenSource.CreateLinkedTokenSource(aborted, closing.Token);
            pollWait = wait;
            var open = probed || await WaitForFramesAsync(wait.Token);
            pollWait = null;
            if (!open || IsClosed)
                return EnginePacket.Close.ToString();

            return TakeBatch() ?? EnginePacket.Noop.ToString();
        }
        finally
        {
            pollWait = null;
            Volatile.Write(ref polling, 0);
        }
    }

    /// <summary>The packets of one polling request, in order. False when the request broke the protocol.</summary>
    public async Task<bool> PostAsync(string body)
    {
        if (Interlocked.Exchange(ref posting, 1) == 1)
        {
            Close();
            return false;
        }

        try
        {
            foreach (var packet in body.Split(EnginePacket.RecordSeparator))
                await ReceiveAsync(packet);
            return true;
        }
        finally
        {
            Volatile.Write(ref posting, 0);
        }
    }

    /// <summary>Ends the waiting poll with a no-op, so that the client can pause polling and finish its upgrade.</summary>
    void ReleasePoll()
    {
        probed = true;
        try
        {
            pollWait?.Cancel();
        }
        catch (ObjectDisposedException)
        {
        }
    }

    async Task<bool> WaitForFramesAsync(CancellationToken token)
    {
        try
        {
            return await outgoing.Reader.WaitToReadAsync(token);
        }
        catch (OperationCanceledException)
        {
            return !IsClosed;
        }
    }

    string? TakeBatch()
    {
        var batch = new StringBuilder();
        while (batch.Length < options.MaxPayload && TryTake(out var frame))
        {
            if (batch.Length > 0)
                batch.Append(EnginePacket.RecordSeparator);
            batch.Append(frame.Text);
        }
        return batch.Length == 0 ? null : batch.ToString();
    }
}
