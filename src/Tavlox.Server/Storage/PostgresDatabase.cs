using Microsoft.EntityFrameworkCore.Infrastructure;
using Npgsql;

namespace Tavlox.Server.Storage;

/// <summary>
/// A PostgreSQL database that several instances of the server share. The writers of one player take turns across the
/// instances, under a lock of the player's; each writer works on a snapshot of its own, and one that changes a row that
/// another writer changed meanwhile, such as a level's figures, fails and its call is run again.
/// </summary>
sealed class PostgresDatabase : Database
{
    // Taken by the instance that upgrades the tables; the number is the server's name in ASCII.
    const long UpgradeLock = 0x74_61_76_6C_6F_78;

    readonly NpgsqlDataSource writerSource;
    readonly NpgsqlDataSource readerSource;
    readonly PooledDbContextFactory<PostgresGameDb> writers;
    readonly PooledDbContextFactory<PostgresGameDb> readers;

    // Writers beyond their connections wait here, for as long as it takes, rather than for a connection, which gives up
    // after a few seconds.
    readonly SemaphoreSlim writerSlots;

    public PostgresDatabase(string connectionString)
    {
        var pool = PostgresSettings.Tuned(connectionString);
        var writerConnections = Math.Max(1, pool.MaxPoolSize * 3 / 4);
        writerSlots = new SemaphoreSlim(writerConnections);
        writerSource = NpgsqlDataSource.Create(PostgresSettings.ForWriters(pool, writerConnections));
        readerSource = NpgsqlDataSource.Create(PostgresSettings.ForReaders(pool, pool.MaxPoolSize - writerConnections));
        writers = Contexts(writerSource);
        readers = Contexts(readerSource);
    }

    static PooledDbContextFactory<PostgresGameDb> Contexts(NpgsqlDataSource source) =>
        new(new DbContextOptionsBuilder<PostgresGameDb>().UseNpgsql(source).Options);

    // The lock belongs to the connection, so an instance killed while it upgrades lets the next one try.
    public override async Task UpgradeAsync(Func<Task> prepare)
    {
        await using var connection = await writerSource.OpenConnectionAsync();
        await RunAsync(connection, $"SELECT pg_advisory_lock({UpgradeLock})");
        try
        {
            await using (var db = writers.CreateDbContext())
                await db.Database.MigrateAsync();
            await prepare();
        }
        finally
        {
            // A pooled connection would otherwise keep it.
            await RunAsync(connection, $"SELECT pg_advisory_unlock({UpgradeLock})");
        }
    }

    public override Lease Read() => new ReaderLease(readers.CreateDbContext());

    public override async Task<Lease> WriteAsync(string? playerId = null)
    {
        await writerSlots.WaitAsync();
        var lease = new WriterLease(writers.CreateDbContext(), playerId, writerSlots);
        try
        {
            await lease.BeginAsync();
            return lease;
        }
        catch
        {
            lease.Dispose();
            throw;
        }
    }

    public override bool LostRace(Exception failure)
    {
        for (var cause = failure; cause is not null; cause = cause.InnerException)
        {
            // Two calls under one key, or two players taking one name, meet at a unique index.
            if (cause is PostgresException
                {
                    SqlState: PostgresErrorCodes.SerializationFailure or PostgresErrorCodes.DeadlockDetected
                        or PostgresErrorCodes.UniqueViolation,
                })
                return true;
        }

        return false;
    }

    public override void Dispose()
    {
        writerSource.Dispose();
        readerSource.Dispose();
        writerSlots.Dispose();
    }

    static async Task RunAsync(NpgsqlConnection connection, string sql)
    {
        await using var command = new NpgsqlCommand(sql, connection);
        await command.ExecuteNonQueryAsync();
    }

    // Takes a connection from the pool for each query and gives it straight back, so that a call that reads between
    // other work holds none meanwhile.
    sealed class ReaderLease(PostgresGameDb db) : Lease
    {
        public override GameDb Db => db;

        public override Task CommitAsync() => Task.CompletedTask;

        public override void Commit()
        {
        }

        public override void Dispose() => db.Dispose();
    }
}
