using System.Collections.Concurrent;
using Microsoft.Data.Sqlite;
using Microsoft.EntityFrameworkCore.Infrastructure;
using Microsoft.EntityFrameworkCore.Migrations;

namespace Tavlox.Server.Storage;

/// <summary>
/// The server's SQLite file, with any number of readers and one writer at a time. Writers queue here rather than in
/// SQLite, which would poll, and each sees the world as the one before left it: no balance is ever spent twice.
/// </summary>
sealed class Database : IDisposable
{
    const string FileName = "tavlox.db";
    const int MaxIdleReaders = 16;

    static readonly ConcurrentDictionary<string, string> UpgradeScripts = new();

    readonly DbContextOptions<GameDb> options;
    readonly ConcurrentBag<GameDb> idleReaders = [];
    readonly SemaphoreSlim writerTurn = new(1);
    readonly GameDb writer;

    public Database(string folder)
    {
        Directory.CreateDirectory(folder);
        var connection = new SqliteConnectionStringBuilder { DataSource = Path.Combine(folder, FileName), Pooling = false };
        options = new DbContextOptionsBuilder<GameDb>().UseSqlite(connection.ToString()).Options;
        writer = Connect();

        // A commit reaches the operating system before the call is answered, so it outlives a killed process.
        Execute("PRAGMA synchronous = NORMAL; PRAGMA journal_mode = WAL;");
        Upgrade();
    }

    public Lease Read() => new(this, idleReaders.TryTake(out var reader) ? reader : Connect());

    public async Task<Lease> WriteAsync()
    {
        await writerTurn.WaitAsync();
        try
        {
            writer.Database.BeginTransaction();
            return new Lease(this, writer);
        }
        catch
        {
            writerTurn.Release();
            throw;
        }
    }

    public void Dispose()
    {
        while (idleReaders.TryTake(out var reader))
            reader.Dispose();

        writerTurn.Wait();
        writer.Dispose();
        writerTurn.Release();
    }

    GameDb Connect()
    {
        var db = new GameDb(options);
        db.Database.OpenConnection();
        return db;
    }

    // Run as a script because Migrate() takes a lock in the file, which would stay for ever if the process were killed.
    void Upgrade()
    {
        var applied = writer.Database.GetAppliedMigrations().LastOrDefault() ?? Migration.InitialDatabase;
        if (applied != writer.Database.GetMigrations().Last())
            Execute(UpgradeScripts.GetOrAdd(applied, from => writer.GetService<IMigrator>().GenerateScript(from)));
    }

    void Execute(string sql)
    {
        using var command = writer.Database.GetDbConnection().CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    void Release(GameDb db)
    {
        db.ChangeTracker.Clear();
        if (db == writer)
            EndWrite();
        else if (idleReaders.Count < MaxIdleReaders)
            idleReaders.Add(db);
        else
            db.Dispose();
    }

    void EndWrite()
    {
        try
        {
            writer.Database.CurrentTransaction?.Dispose();
        }
        finally
        {
            writerTurn.Release();
        }
    }

    /// <summary>The use of one connection. What was written and not committed is undone.</summary>
    public sealed class Lease(Database owner, GameDb db) : IDisposable
    {
        public GameDb Db => db;

        public void Commit()
        {
            if (db != owner.writer)
                return;

            db.SaveChanges();
            db.Database.CommitTransaction();
        }

        public void Dispose() => owner.Release(db);
    }
}
