using Npgsql;

namespace Tavlox.Server.Storage;

/// <summary>
/// A writer's connection to PostgreSQL, in a transaction that the lease runs itself, so that it costs as few round trips
/// as it can: the player's lock and the transaction's start go together, and so do the statements left for the commit,
/// the commit and the lock's release.
/// </summary>
sealed class WriterLease(PostgresGameDb db, string? playerId, SemaphoreSlim slot) : Database.Lease
{
    readonly List<NpgsqlBatchCommand> atCommit = [];
    bool inTransaction;
    bool locked;
    bool disposed;

    public override GameDb Db => db;

    NpgsqlConnection Connection => (NpgsqlConnection)db.Database.GetDbConnection();

    public async Task BeginAsync()
    {
        // The transaction is this lease's, so the data layer neither starts one nor marks savepoints in it.
        db.Database.AutoTransactionBehavior = AutoTransactionBehavior.Never;
        await db.Database.OpenConnectionAsync();

        // The lock is taken before the transaction begins, so that its snapshot holds what the player's last writer
        // committed; each in a round of its own on the server, both in one round trip.
        await using var batch = new NpgsqlBatch(Connection) { EnableErrorBarriers = true };
        if (playerId is not null)
            batch.BatchCommands.Add(LockCommand("pg_advisory_lock"));
        batch.BatchCommands.Add(new NpgsqlBatchCommand("BEGIN ISOLATION LEVEL REPEATABLE READ"));
        (locked, inTransaction) = (playerId is not null, true);
        await batch.ExecuteNonQueryAsync();
    }

    /// <summary>Sends the statement with the commit, in the same transaction as the writer's other changes.</summary>
    public override void WriteAtCommit(FormattableString statement) => atCommit.Add(Command(statement));

    public override async Task CommitAsync()
    {
        if (!inTransaction)
            return;

        await db.SaveChangesAsync();
        await using var batch = CommitBatch();
        await batch.ExecuteNonQueryAsync();
        Committed();
    }

    public override void Commit()
    {
        if (!inTransaction)
            return;

        db.SaveChanges();
        using var batch = CommitBatch();
        batch.ExecuteNonQuery();
        Committed();
    }

    // A failed statement skips the rest, so nothing is committed and the lock is let go in Dispose.
    NpgsqlBatch CommitBatch()
    {
        var batch = new NpgsqlBatch(Connection);
        foreach (var statement in atCommit)
            batch.BatchCommands.Add(statement);
        atCommit.Clear();
        batch.BatchCommands.Add(new NpgsqlBatchCommand("COMMIT"));
        if (locked)
            batch.BatchCommands.Add(LockCommand("pg_advisory_unlock"));
        return batch;
    }

    void Committed() => (inTransaction, locked) = (false, false);

    // A lost connection took the transaction and the lock with it.
    public override void Dispose()
    {
        if (disposed)
            return;

        disposed = true;
        try
        {
            if (inTransaction || locked)
                Undo();
        }
        catch (Exception failure) when (failure is NpgsqlException or InvalidOperationException)
        {
        }
        finally
        {
            db.Dispose();
            slot.Release();
        }
    }

    void Undo()
    {
        using var batch = new NpgsqlBatch(Connection) { EnableErrorBarriers = true };
        if (inTransaction)
            batch.BatchCommands.Add(new NpgsqlBatchCommand("ROLLBACK"));
        if (locked)
            batch.BatchCommands.Add(LockCommand("pg_advisory_unlock"));
        batch.ExecuteNonQuery();
    }

    NpgsqlBatchCommand LockCommand(string function) =>
        new($"SELECT {function}(hashtext($1))") { Parameters = { new NpgsqlParameter { Value = playerId } } };

    // The statement's values go as parameters, never into its text.
    static NpgsqlBatchCommand Command(FormattableString statement)
    {
        var values = statement.GetArguments();
        var text = string.Format(statement.Format, [.. Enumerable.Range(1, values.Length).Select(number => $"${number}")]);
        var command = new NpgsqlBatchCommand(text);
        foreach (var value in values)
            command.Parameters.Add(new NpgsqlParameter { Value = value ?? DBNull.Value });
        return command;
    }
}
