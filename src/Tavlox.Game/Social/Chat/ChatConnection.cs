/*
 * Carries the chat's named events to and from the server over one Socket.IO connection. Library
 * callbacks put their work in the heard queue, and the owner must call Deliver regularly, as Chat
 * does on each update, or no handler, Opened or Failed runs. Outgoing messages go through the
 * outbox, which is held on a disconnection and released on a connection. Handlers should be
 * registered before Open, since an event without one is dropped when delivered.
 */
using System.Collections.Concurrent;
using System.Text.Json;
using SocketIOClient;
using SocketIOClient.Transport;

namespace Tavlox.Social;

/// <summary>
/// The chat's connection over the Socket.IO client library: long polling first, then a WebSocket, reconnecting without
/// end. The library's threads only queue work; handlers run in <see cref="Deliver"/>.
/// </summary>
public sealed class ChatConnection : IChatConnection
{
    const int FirstDelayMs = 1000, LongestDelayMs = 5000;
    const double Jitter = 0.5;
    static readonly TimeSpan ConnectPatience = TimeSpan.FromSeconds(20);

    readonly SocketIO socket;
    readonly ConcurrentQueue<Action> heard = new();
    readonly Dictionary<string, List<Action<JsonElement?>>> handlers = [];
    readonly ChatOutbox outbox;
    int openings;
    bool closing;

    public ChatConnection(Uri server, string token)
    {
        // The address is split in two: its scheme and host go to the socket, its path to the
        // options without the last slash, so "/socket.io/" becomes "/socket.io".
        socket = new SocketIO(new Uri(server.GetLeftPart(UriPartial.Authority)), new SocketIOOptions
        {
            Path = server.AbsolutePath.TrimEnd('/'),
            EIO = 4,
            Transport = TransportProtocol.Polling,
            AutoUpgrade = true,
            Reconnection = true,
            ReconnectionAttempts = int.MaxValue,
            ReconnectionDelay = FirstDelayMs,
            ReconnectionDelayMax = LongestDelayMs,
            RandomizationFactor = Jitter,
            ConnectionTimeout = ConnectPatience,
            Auth = new { token },
        });
        outbox = new ChatOutbox(socket);
        socket.OnConnected += (_, _) => Connected();
        socket.OnDisconnected += (_, _) => outbox.Hold();
        socket.OnError += (_, error) => heard.Enqueue(() => Failed?.Invoke(error));
        socket.OnAny((name, response) => Hear(name, response));
    }

    public event Action<bool>? Opened;
    public event Action<string>? Failed;

    public void On(string eventName, Action<JsonElement?> handler)
    {
        if (!handlers.TryGetValue(eventName, out var list))
            handlers[eventName] = list = [];
        list.Add(handler);
    }

    public void OffAll() => handlers.Clear();

    public void Open() => _ = Task.Run(ConnectAsync);

    public void Emit(string eventName, object? argument = null) => outbox.Post(eventName, argument);

    public void Close()
    {
        // Set at once, before the background work, so that a connection completing late neither
        // raises Opened nor releases the outbox.
        closing = true;
        _ = Task.Run(async () =>
        {
            // Awaited before disconnecting, so that a message posted just before Close, such as
            // the chat's goodbye, is dealt with first.
            await outbox.FlushAsync();
            socket.Options.Reconnection = false;

            // Not disposed: a reconnection that the library had under way would then fail on its own thread, which ends
            // the process.
            try
            {
                await socket.DisconnectAsync();
            }
            catch (Exception failure) when (failure is not OutOfMemoryException)
            {
                heard.Enqueue(() => Failed?.Invoke(failure.Message));
            }
        });
    }

    public void Deliver()
    {
        while (heard.TryDequeue(out var work))
            work();
    }

    public void Dispose() => Close();

    async Task ConnectAsync()
    {
        try
        {
            await socket.ConnectAsync();
        }
        catch (Exception failure) when (failure is not OutOfMemoryException)
        {
            heard.Enqueue(() => Failed?.Invoke(failure.Message));
        }
    }

    void Connected()
    {
        if (closing)
            return;

        // The first connection counts 1 and gives false; the second counts 2 and gives true, on
        // which Chat announces the player again.
        var reconnected = Interlocked.Increment(ref openings) > 1;
        heard.Enqueue(() => Opened?.Invoke(reconnected));
        outbox.Release();
    }

    void Hear(string name, SocketIOResponse response)
    {
        // Cloned because the handlers run later, and the element must not depend on the lifetime
        // of the response's document.
        JsonElement? argument = response.Count > 0 ? response.GetValue(0).Clone() : null;
        heard.Enqueue(() =>
        {
            // Looked up at delivery, so OffAll also silences events already queued. The copy of
            // the list lets a handler register another one while the loop runs.
            if (handlers.TryGetValue(name, out var list))
                foreach (var handler in list.ToList())
                    handler(argument);
        });
    }
}
