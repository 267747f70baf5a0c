namespace Tavlox.Server.Wire;

/// <summary>One request while it is being answered.</summary>
sealed class Call(Backend backend, Form form, string? playerId = null) : IDisposable
{
    Database.Lease? lease;
    SemaphoreSlim? heldLane;

    public Backend Backend => backend;
    public Form Form => form;
    public GameCatalogue Catalogue => backend.Catalogue;
    public Economy Economy => backend.Catalogue.Economy;
    public GameDb Db => (lease ??= backend.Database.Read()).Db;

    /// <summary>The time of the call, in UTC.</summary>
    public DateTime Now { get; } = backend.Now;

    public int Today => Calendar.Day(Now);

    /// <summary>The owner of the access token. The player ids that the game sends as fields are never read.</summary>
    public string PlayerId => playerId ?? throw new InvalidOperationException("A public call has no player.");

    public Player Player => Db.Players.Find(PlayerId)!;

    public bool IsDesigner => backend.Options.Designers.Any(name => Registry.KeyOf(name) == Player.NameKey);

    public bool SignIn() => (playerId = Sessions.OwnerOf(backend, Db, form.Token, Now)) is not null;

    /// <summary>Waits to be the only writer. Records read before are stale afterwards.</summary>
    public async Task BeginWriteAsync()
    {
        Dispose();
        await TakeLaneAsync();
        await BecomeWriterAsync();
    }

    /// <summary>Waits for the player's earlier calls to end, still reading as before.</summary>
    public async Task TakeLaneAsync()
    {
        var lane = backend.WriteLanes.GetOrAdd(playerId ?? "", _ => new SemaphoreSlim(1));
        await lane.WaitAsync();
        heldLane = lane;
    }

    /// <summary>Having taken the lane, waits for the database's writer.</summary>
    public async Task BecomeWriterAsync()
    {
        lease?.Dispose();
        lease = null;
        lease = await backend.Database.WriteAsync(playerId);
    }

    /// <summary>Makes the statement part of the writer's commit.</summary>
    public void WriteAtCommit(FormattableString statement) =>
        (lease ?? throw new InvalidOperationException("Only a writer writes.")).WriteAtCommit(statement);

    /// <summary>Saves what the call wrote and lets the database go. The task ends once the changes are committed.</summary>
    public async Task CommitAsync()
    {
        if (lease is null)
            return;

        try
        {
            await lease.CommitAsync();
            backend.KeepDailyBackupIfDue();
        }
        finally
        {
            lease.Dispose();
            lease = null;
        }
    }

    public void Dispose()
    {
        heldLane?.Release();
        heldLane = null;
        lease?.Dispose();
        lease = null;
    }
}
