using System.Net.WebSockets;
using System.Text;

namespace Tavlox.Server.Chat;

sealed partial class EngineSession
{
    static readonly TimeSpan ProbePatience = TimeSpan.FromSeconds(10);

    // A server that stops gives its connections 2 s before it cuts them off: a client still moving over by then is told
    // the session closed, within that time even on a busy machine, rather than cut off.
    static readonly TimeSpan StopGrace = TimeSpan.FromSeconds(0.5);

    /// <summary>
    /// The upgrade of a polling session: the client probes the new socket, the server answers and releases the waiting poll,
    /// and the client's upgrade packet moves the session over. False when the socket is to be dropped instead.
    /// </summary>
    public async Task<bool> UpgradeAsync(WebSocket socket, byte[] buffer)
    {
        if (await ProbeAsync(socket, buffer))
            return true;

        // The client stays on polling, whose requests wait for packets again.
        probed = false;
        return false;
    }

    async Task<bool> ProbeAsync(WebSocket socket, byte[] buffer)
    {
        using var patience = CancellationTokenSource.CreateLinkedTokenSource(closing.Token);
        patience.CancelAfter(ProbePatience);
        try
        {
            if (await ReadTextAsync(socket, buffer, patience.Token) != EnginePacket.Ping + EnginePacket.Probe)
                return false;

            var answer = Encoding.UTF8.GetBytes(EnginePacket.Pong + EnginePacket.Probe);
            await socket.SendAsync(answer, WebSocketMessageType.Text, true, patience.Token);
            ReleasePoll();

            // Told that the probe went through, the client stops polling and moves over once its poll is back. Were the
            // socket dropped now, it would be left with neither, and see nothing of a server that stops until its pings
            // failed; so the move is awaited even when the session closes meanwhile, and the socket then closed properly.
            // The wait is not cancelled, which would abort the socket, but raced against the end of the grace.
            using var moving = new CancellationTokenSource(ProbePatience);
            var move = ReadTextAsync(socket, buffer, moving.Token);
            if (await Task.WhenAny(move, GraceAfterClosingAsync()) != move)
            {
                await CloseQuietlyAsync(socket);
                await ((Task)move).WaitAsync(StopGrace).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
                return false;
            }
            if (await move != EnginePacket.Upgrade.ToString())
                return false;

            HasUpgraded = true;
            ReleasePoll();
            return true;
        }
        catch (Exception failure) when (failure is OperationCanceledException or WebSocketException or MalformedPacket)
        {
            return false;
        }
    }

    async Task GraceAfterClosingAsync()
    {
        await Task.Delay(Timeout.InfiniteTimeSpan, closing.Token).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        await Task.Delay(StopGrace);
    }

    /// <summary>Carries the session over a WebSocket until either side closes it.</summary>
    public async Task RunAsync(WebSocket socket, byte[] buffer)
    {
        HasUpgraded = true;
        var writing = WriteAsync(socket);
        try
        {
            while (!IsClosed && await ReadTextAsync(socket, buffer, closing.Token) is { } packet)
                await ReceiveAsync(packet);
        }
        catch (Exception failure) when (failure is OperationCanceledException or WebSocketException or MalformedPacket)
        {
        }

        Close();
        await writing;
        await CloseQuietlyAsync(socket);
    }

    async Task WriteAsync(WebSocket socket)
    {
        try
        {
            while (await outgoing.Reader.WaitToReadAsync(closing.Token))
            {
                while (TryTake(out var frame))
                    await socket.SendAsync(frame.Utf8, WebSocketMessageType.Text, true, closing.Token);
            }
        }
        catch (Exception failure) when (failure is OperationCanceledException or WebSocketException)
        {
        }
        Close();
    }

    /// <summary>One whole text message, or null when the client closed. Anything else breaks the protocol.</summary>
    async Task<string?> ReadTextAsync(WebSocket socket, byte[] buffer, CancellationToken token)
    {
        var length = 0;
        while (true)
        {
            MalformedPacket.If(length == buffer.Length, "The message is too large.");
            var part = await socket.ReceiveAsync(buffer.AsMemory(length), token);
            if (part.MessageType == WebSocketMessageType.Close)
                return null;

            MalformedPacket.If(part.MessageType != WebSocketMessageType.Text, "Binary messages are not understood.");
            length += part.Count;
            if (part.EndOfMessage)
                return Encoding.UTF8.GetString(buffer, 0, length);
        }
    }

    static async Task CloseQuietlyAsync(WebSocket socket)
    {
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(1));
        try
        {
            if (socket.State is WebSocketState.Open or WebSocketState.CloseReceived)
                await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, null, patience.Token);
        }
        catch (Exception failure) when (failure is OperationCanceledException or WebSocketException)
        {
        }
    }
}
