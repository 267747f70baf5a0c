using System.Data;
using Microsoft.EntityFrameworkCore.Infrastructure;
using Npgsql;

namespace Tavlox.Server.Storage;

/// <summary>
/// A PostgreSQL database that several instances of the server share. Each writer has a transaction of its own, which
/// the server runs as if the writers of every instance had taken turns: one that would see the world otherwise fails,
/// and its call is run again.
/// </summary>
sealed class PostgresDatabase : Database
{
    // Taken by the instance that upgrades the tables; the number is the server's name in ASCII.
    const long UpgradeLock = 0x74_61_76_6C_6F_78;

    readonly NpgsqlDataSource source;
    readonly PooledDbContextFactory<PostgresGameDb> contexts;

    public PostgresDatabase(string connectionString)
    {
        source = NpgsqlDataSource.Create(connectionString);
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

    public override Lease Read() => new PostgresLease(contexts.CreateDbContext());

    public override async Task<Lease> WriteAsync()
    {
        var db = contexts.CreateDbContext();
        try
        {
            // A writer's changes already stand or fall together.
            db.Database.AutoSavepointsEnabled = false;
            await db.Database.BeginTransactionAsync(IsolationLevel.Serializable);
            return new PostgresLease(db);
        }
        catch
        {
            await db.DisposeAsync();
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

    public override void Dispose() => source.Dispose();

    static async Task RunAsync(NpgsqlConnection connection, string sql)
    {
        await using var command = new NpgsqlCommand(sql, connection);
        await command.ExecuteNonQueryAsync();
    }

    sealed class PostgresLease(PostgresGameDb db) : Lease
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

        // An uncommitted transaction is rolled back as the context goes back to the pool.
        public override void Dispose() => db.Dispose();
    }
}
