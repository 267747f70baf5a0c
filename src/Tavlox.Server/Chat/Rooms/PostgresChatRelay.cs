using System.Text.Json;
using System.Threading.Channels;
using Npgsql;

namespace Tavlox.Server.Chat;

/// <summary>
/// The relay of servers that share a PostgreSQL database: each note goes out as a notification on one channel, which
/// every server listens to, this one included. One connection sends them, one at a time, so every listener hears them
/// in the order sent. A lost connection is opened again; what was said while it was lost is not heard.
/// </summary>
sealed class PostgresChatRelay : IChatRelay
{
    const string Channel = "tavlox_chat";
    static readonly TimeSpan ReconnectDelay = TimeSpan.FromSeconds(1);

    readonly NpgsqlDataSource source;
    readonly Channel<ChatNote> outbox = System.Threading.Channels.Channel.CreateUnbounded<ChatNote>(new() { SingleReader = true });
    readonly CancellationTokenSource stopping = new();
    readonly TaskCompletionSource listening = new(TaskCreationOptions.RunContinuationsAsynchronously);
    readonly Task sender;
    readonly Task listener;
    Action<ChatNote>? deliver;

    public PostgresChatRelay(string connectionString)
    {
        source = NpgsqlDataSource.Create(connectionString);
        listener = Task.Run(ListenAsync);
        sender = Task.Run(SendAsync);
    }

    public void Publish(ChatNote note) => outbox.Writer.TryWrite(note);

    public void Listen(Action<ChatNote> deliver) => this.deliver += deliver;

    public Task Listening => listening.Task;

    // Cancelled, both loops end at once; the bound is for a connection that does not hear it. Awaited, not waited for,
    // as the loops need a thread of the pool to end on.
    public async ValueTask DisposeAsync()
    {
        stopping.Cancel();
        listening.TrySetCanceled();
        outbox.Writer.TryComplete();
        await Task.WhenAll(sender, listener).WaitAsync(ReconnectDelay * 2).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        await source.DisposeAsync().ConfigureAwait(false);
        stopping.Dispose();
    }

    // Waits until this server listens, so that none of its own notes passes it by.
    async Task SendAsync()
    {
        try
        {
            await listening.Task.WaitAsync(stopping.Token);
            await foreach (var note in outbox.Reader.ReadAllAsync(stopping.Token))
                await SendAsync(JsonSerializer.Serialize(note));
        }
        catch (OperationCanceledException) when (stopping.IsCancellationRequested)
        {
        }
    }

    async Task SendAsync(string payload)
    {
        while (true)
        {
            try
            {
                await using var command = source.CreateCommand("SELECT pg_notify($1, $2)");
                command.Parameters.Add(new NpgsqlParameter { Value = Channel });
                command.Parameters.Add(new NpgsqlParameter { Value = payload });
                await command.ExecuteNonQueryAsync(stopping.Token);
                return;
            }
            catch (Exception failure) when (failure is NpgsqlException or IOException or TimeoutException)
            {
                await Task.Delay(ReconnectDelay, stopping.Token);
            }
        }
    }

    async Task ListenAsync()
    {
        while (!stopping.IsCancellationRequested)
        {
            try
            {
                await using var connection = await source.OpenConnectionAsync(stopping.Token);
                connection.Notification += (_, notification) => Receive(notification.Payload);
                await using (var command = new NpgsqlCommand($"LISTEN {Channel}", connection))
                    await command.ExecuteNonQueryAsync(stopping.Token);
                listening.TrySetResult();
                while (true)
                    await connection.WaitAsync(stopping.Token);
            }
            catch (OperationCanceledException) when (stopping.IsCancellationRequested)
            {
                return;
            }
            catch (Exception failure) when (failure is NpgsqlException or IOException or TimeoutException)
            {
                await Task.Delay(ReconnectDelay, stopping.Token).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
            }
        }
    }

    void Receive(string payload)
    {
        try
        {
            if (JsonSerializer.Deserialize<ChatNote>(payload) is { } note)
                deliver?.Invoke(note);
        }
        catch (JsonException)
        {
            // Only the servers write on the channel, but another program on the database could.
        }
    }
}
