namespace Tavlox.Server.Chat;

/// <summary>
/// Closes the chats of players who were banned while they chatted. The ban is given in the database, from another
/// process, so each server looks for it among its own players now and then.
/// </summary>
sealed class BanWatch : IDisposable
{
    public static readonly TimeSpan Interval = TimeSpan.FromSeconds(1);

    readonly Backend backend;
    readonly ChatRoom room;
    readonly ILogger log;
    readonly CancellationTokenSource stopping = new();

    // Held while looking, so that once the watch is disposed no look still reads the database that closes after it.
    readonly Lock looking = new();
    bool stopped;

    public BanWatch(Backend backend, ChatRoom room, ILogger log)
    {
        (this.backend, this.room, this.log) = (backend, room, log);
        _ = Task.Run(WatchAsync);
    }

    async Task WatchAsync()
    {
        // A database that failed to open is reported where it was opened.
        await backend.Opened.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        if (!backend.Opened.IsCompletedSuccessfully)
            return;

        using var timer = new PeriodicTimer(Interval, backend.Options.Clock);
        try
        {
            while (await timer.WaitForNextTickAsync(stopping.Token))
                Look();
        }
        catch (OperationCanceledException) when (stopping.IsCancellationRequested)
        {
        }
    }

    void Look()
    {
        lock (looking)
        {
            if (!stopped)
                LookAmong(room.PlayerIds());
        }
    }

    void LookAmong(string[] here)
    {
        if (here.Length == 0)
            return;

        try
        {
            using var lease = backend.Database.Read();
            var banned = lease.Db.Players.AsNoTracking()
                .Where(player => here.Contains(player.Id) && player.ChatWarnings >= ChatRoom.BanThreshold)
                .Select(player => player.Id).ToList();
            foreach (var playerId in banned)
                room.Expel(playerId);
        }
        catch (Exception failure) when (failure is System.Data.Common.DbException or InvalidOperationException or TimeoutException)
        {
            // The next look tries again.
            log.LogWarning("The chat could not look for bans: {Kind}", failure.GetType().Name);
        }
    }

    public void Dispose()
    {
        lock (looking)
            stopped = true;
        stopping.Cancel();
    }
}
