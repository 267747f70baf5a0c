using System.Data;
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

    readonly NpgsqlDataSource source;
    readonly PooledDbContextFactory<PostgresGameDb> contexts;

    // Writers beyond the pool's connections wait here, for as long as it takes, rather than for a connection, which
    // gives up after a few seconds; a quarter of the connections stay for the readers.
    readonly SemaphoreSlim writerSlots;

    public PostgresDatabase(string connectionString)
    {
        source = NpgsqlDataSource.Create(connectionString);
        var connections = new NpgsqlConnectionStringBuilder(connectionString).MaxPoolSize;
        writerSlots = new SemaphoreSlim(Math.Max(1, connections * 3 / 4));
        contexts = new PooledDbContextFactory<PostgresGameDb>(
            new DbContextOptionsBuilder<PostgresGameDb>().UseNpgsql(source).Options);
    }

    // The lock belongs to the connection, so an instance killed while it upgrades lets the next one try.
    public override async Task UpgradeAsync(Func<Task> prepare)
    {
        await using var connection = await source.OpenConnectionAsync();
        await RunAsync(connection, $"SELECT pg_advisory_lock({UpgradeLock})");
        try
        {
            await using (var db = contexts.CreateDbContext())
                await db.Database.MigrateAsync();
            await prepare();
        }
        finally
        {
            // A pooled connection would otherwise keep it.
            await RunAsync(connection, $"SELECT pg_advisory_unlock({UpgradeLock})");
        }
    }

    public override Lease Read() => new PostgresLease(contexts.CreateDbContext(), playerId: null, slot: null);

    public override async Task<Lease> WriteAsync(string? playerId = null)
    {
        await writerSlots.WaitAsync();
        var db = contexts.CreateDbContext();
        var lease = new PostgresLease(db, playerId, writerSlots);
        try
        {
            // A writer's changes already stand or fall together.
            db.Database.AutoSavepointsEnabled = false;
            await db.Database.OpenConnectionAsync();

            // Taken before the transaction begins, so that its snapshot holds what the player's last writer committed.
            if (playerId is not null)
                await db.Database.ExecuteSqlAsync($"SELECT pg_advisory_lock(hashtext({playerId}))");
            await db.Database.BeginTransactionAsync(IsolationLevel.RepeatableRead);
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
        source.Dispose();
        writerSlots.Dispose();
    }

    static async Task RunAsync(NpgsqlConnection connection, string sql)
    {
        await using var command = new NpgsqlCommand(sql, connection);
        await command.ExecuteNonQueryAsync();
    }

    sealed class PostgresLease(PostgresGameDb db, string? playerId, SemaphoreSlim? slot) : Lease
    {
        public override GameDb Db => db;

        public override async Task CommitAsync()
        {
            if (db.Database.CurrentTransaction is not { } transaction)
                return;

            await db.SaveChangesAsync();
            await transaction.CommitAsync();
        }

        public override void Commit()
        {
            if (db.Database.CurrentTransaction is not { } transaction)
                return;

            db.SaveChanges();
            transaction.Commit();
        }

        bool disposed;

        // A lost connection took the transaction and the lock with it.
        public override void Dispose()
        {
            if (disposed)
                return;

            disposed = true;
            try
            {
                db.Database.CurrentTransaction?.Rollback();
                if (playerId is not null)
                    db.Database.ExecuteSql($"SELECT pg_advisory_unlock(hashtext({playerId}))");
            }
            catch (Exception failure) when (failure is NpgsqlException or InvalidOperationException)
            {
            }
            finally
            {
                db.Dispose();
                slot?.Release();
            }
        }
    }
}
