using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using Microsoft.Data.Sqlite;
using Microsoft.EntityFrameworkCore.Infrastructure;
using Microsoft.EntityFrameworkCore.Migrations;
using SQLitePCL;

namespace Tavlox.Server.Storage;

/// <summary>
/// The server's SQLite file, with any number of readers and one writer at a time. Writers queue here rather than in
/// SQLite, which would poll, and each sees the world as the one before left it: no balance is ever spent twice.
/// Writers that queue behind each other share one transaction, each keeping its own changes apart with a savepoint, and
/// are answered together once it commits: one commit for many writers instead of one each.
/// </summary>
sealed class SqliteDatabase : Database
{
    const int MaxIdleReaders = 16;

    // Bounds how long the first writer of a group waits for the last. Refused writers count too, or a run of them behind
    // a saved one would hold its answer for as long as writers kept coming.
    const int MaxGroup = 64;

    const int NoCheckpointOnClose = 1006;

    // Run as prepared statements: each writer marks, keeps or undoes its own changes, inside the one turn.
    static readonly FormattableString MarkOwnChanges = $"SAVEPOINT call";
    static readonly FormattableString KeepOwnChanges = $"RELEASE SAVEPOINT call";
    static readonly FormattableString UndoAllOwnChanges = $"ROLLBACK TO SAVEPOINT call";

    static readonly ConcurrentDictionary<string, string> UpgradeScripts = new();

    readonly string file;
    readonly bool keepsLog;
    readonly DbContextOptions<GameDb> options;
    readonly ConcurrentBag<GameDb> idleReaders = [];
    readonly WriterTurn writerTurn = new();
    readonly GameDb writer;
    readonly DiskWait? diskWait;
    readonly LogCheckpoints? checkpoints;
    readonly PreparedWrites preparedWrites;
    TaskCompletionSource? group;
    int groupSize;

    public SqliteDatabase(string file)
        : this(file, InFolderMade(file))
    {
    }

    /// <param name="flushLog">Returns once the log file that it is given is on the disk; a test puts a failing disk here.</param>
    /// <param name="fullySynchronous">
    /// Whether SQLite waits for the disk inside each commit, in place of that flush, and copies its log itself.
    /// </param>
    /// <param name="checkpoint">Runs each copy of the log into the file that it is given; a test fails one here.</param>
    internal SqliteDatabase(
        string file, Action<string>? flushLog, bool fullySynchronous = false, Action<Action>? checkpoint = null)
        : this(file, InFolderMade(file), flushLog, fullySynchronous, checkpoint)
    {
    }

    SqliteDatabase(
        string file,
        SqliteConnectionStringBuilder connection,
        Action<string>? flushLog = null,
        bool fullySynchronous = false,
        Action<Action>? checkpoint = null)
    {
        this.file = file;
        options = new DbContextOptionsBuilder<GameDb>().UseSqlite(connection.ToString()).Options;
        // Whether the server flushes and copies the log itself, rather than SQLite.
        keepsLog = connection.Mode != SqliteOpenMode.Memory && !fullySynchronous;
        writer = Connect();
        preparedWrites = new PreparedWrites(writer);
        try
        {
            PrepareLog(fullySynchronous);

            // Before the upgrade, whose writes SQLite would otherwise copy itself.
            if (keepsLog)
                checkpoints = new LogCheckpoints(WriterConnection, checkpoint ?? (copy => copy()));
            Upgrade();
        }
        catch
        {
            writer.Dispose();
            throw;
        }

        // What a commit adds goes to the write-ahead log first, so that file is the one to wait for.
        if (keepsLog)
            diskWait = DiskWait.ForFile(file + "-wal", flushLog ?? DiskWait.Flush);
    }

    static SqliteConnectionStringBuilder InFolderMade(string file)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        return new SqliteConnectionStringBuilder { DataSource = file, Pooling = false };
    }

    /// <summary>A database that lives in memory only, for as long as it is open: for when no disk will take one.</summary>
    public static SqliteDatabase InMemory()
    {
        var name = "unsaved-" + Guid.NewGuid().ToString("N");
        return new SqliteDatabase(name, new SqliteConnectionStringBuilder
        {
            DataSource = name, Mode = SqliteOpenMode.Memory, Cache = SqliteCacheMode.Shared, Pooling = false,
        });
    }

    /// <summary>Writes a consistent copy of the whole database to that file, in place of what it held.</summary>
    public void CopyTo(string target)
    {
        var copy = target + ".part";
        try
        {
            using (var destination = new SqliteConnection(Unpooled(copy)))
            {
                using var source = new SqliteConnection(Unpooled(file));
                source.Open();
                if (keepsLog)
                    CheckpointOnClose(source, false);
                source.BackupDatabase(destination);
            }

            File.Move(copy, target, overwrite: true);
        }
        catch
        {
            // Half a copy is no backup, and would only take room from the next one.
            File.Delete(copy);
            throw;
        }
    }

    static string Unpooled(string file) => new SqliteConnectionStringBuilder { DataSource = file, Pooling = false }.ToString();

    void PrepareLog(bool fullySynchronous)
    {
        // Each writer's savepoint already makes its saves all or nothing.
        writer.Database.AutoSavepointsEnabled = false;

        // A commit reaches the disk itself before the call is answered, so it outlives a power cut, not only a killed
        // process: the log is flushed after each commit, as a full synchronous mode would, but outside the writer's turn,
        // so that the next writers need not wait for the disk as well. A checkpoint still flushes the log before it.
        Execute($"PRAGMA synchronous = {(fullySynchronous ? "FULL" : "NORMAL")}; PRAGMA journal_mode = WAL;");
    }

    // No other process shares the file. Once the disk has failed, what a reader sees may be more than the disk kept, so a
    // call sent again looks for its answer only in the writer's turn, which refuses it.
    public override bool LanesOrderWriters => diskWait?.Failed is null;

    public override Lease Read() => new SqliteLease(this, idleReaders.TryTake(out var reader) ? reader : Connect());

    public override async Task<Lease> WriteAsync(string? playerId = null)
    {
        await writerTurn.TakeAsync();
        try
        {
            BeginWrite();
            return new SqliteLease(this, writer);
        }
        catch
        {
            EndWrite();
            throw;
        }
    }

    [SuppressMessage("ApiDesign", "RS0030", Justification = "Disposing cannot await; the writer's turn is the last thing it waits for.")]
    public override void Dispose()
    {
        while (idleReaders.TryTake(out var reader))
            reader.Dispose();

        writerTurn.TakeAsync().Wait();
        EndTransaction();
        diskWait?.Dispose();
        preparedWrites.Dispose();
        if (keepsLog && diskWait?.Failed is null)
            CheckpointOnClose(WriterConnection, true);
        writer.Dispose();
        writerTurn.End();
    }

    GameDb Connect()
    {
        var db = new GameDb(options);
        db.Database.OpenConnection();

        // The last connection to close copies the log into the file and deletes it, and says nothing if the copy failed.
        // Once the disk has failed, the log may hold answered saves that the file never got: it is left for the next
        // opening. While the disk holds, the writer, closed last, copies and deletes it as before.
        if (keepsLog)
            CheckpointOnClose((SqliteConnection)db.Database.GetDbConnection(), false);
        return db;
    }

    static void CheckpointOnClose(SqliteConnection connection, bool copies) =>
        raw.sqlite3_db_config(connection.Handle, NoCheckpointOnClose, copies ? 0 : 1, out _);

    SqliteConnection WriterConnection => (SqliteConnection)writer.Database.GetDbConnection();

    // The tables were upgraded as the file opened, and no other process shares it.
    public override Task UpgradeAsync(Func<Task> prepare) => prepare();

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
        if (db != writer)
        {
            if (idleReaders.Count < MaxIdleReaders)
                idleReaders.Add(db);
            else
                db.Dispose();
            return;
        }

        UndoOwnChanges();
        EndWrite();
    }

    void BeginWrite()
    {
        RefuseIfDiskFailed();
        if (writer.Database.CurrentTransaction is null)
            writer.Database.BeginTransaction();
        preparedWrites.Run(MarkOwnChanges);
    }

    // The turn's writer has saved its changes: they stand or fall with its group.
    Task JoinGroup(bool endGroup)
    {
        try
        {
            preparedWrites.Run(KeepOwnChanges);
            group ??= new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
            return group.Task;
        }
        catch (Exception failure)
        {
            AbandonTransaction(failure);
            throw;
        }
        finally
        {
            writer.ChangeTracker.Clear();
            EndWrite(endGroup);
        }
    }

    void RefuseIfDiskFailed()
    {
        if (diskWait?.Failed is { } failed)
            throw new DiskFailedException(failed.InnerException!);
    }

    void UndoOwnChanges()
    {
        try
        {
            if (writer.Database.CurrentTransaction is null)
                return;
            if (LostTransaction() is { } lost)
            {
                AbandonTransaction(lost);
                return;
            }

            preparedWrites.Run(UndoAllOwnChanges);
            preparedWrites.Run(KeepOwnChanges);
        }
        catch (Exception failure)
        {
            AbandonTransaction(failure);
        }
    }

    // SQLite may undo the whole transaction when a statement fails, for want of room say, and with it the changes of the
    // writers before: they are told why, so that a full disk is answered as one and their calls come again. Asked before
    // any other statement, which would leave its own result in the connection's last error.
    SqliteException? LostTransaction()
    {
        var connection = ((SqliteConnection)writer.Database.GetDbConnection()).Handle;
        if (raw.sqlite3_get_autocommit(connection) == 0)
            return null;
        return new SqliteException("The database undid the transaction that the writers shared.", raw.sqlite3_errcode(connection));
    }

    // The transaction stays open only for a writer that is already waiting.
    void EndWrite(bool endGroup = false)
    {
        try
        {
            if (group is not null)
                groupSize++;
            if (endGroup || writerTurn.Queued == 0 || groupSize >= MaxGroup)
                EndTransaction();
        }
        finally
        {
            writerTurn.End();
        }
    }

    void EndTransaction()
    {
        if (group is null)
        {
            writer.Database.CurrentTransaction?.Dispose();
            return;
        }

        try
        {
            RefuseIfDiskFailed();
            writer.Database.CommitTransaction();
        }
        catch (Exception failure)
        {
            AbandonTransaction(failure);
            return;
        }

        Checkpoint();
        var members = group;
        (group, groupSize) = (null, 0);
        // With no writer queued, the turn has nothing to do meanwhile, and a wait here saves waking another thread.
        if (diskWait is null)
            members.SetResult();
        else if (writerTurn.Queued == 0)
            diskWait.AnswerNow(members);
        else
            diskWait.Answer(members);
    }

    // A failed copy is a failed flush: the writers of the group are answered by the disk's failure, and no write follows.
    void Checkpoint()
    {
        try
        {
            checkpoints?.AfterCommit();
        }
        catch (Exception failure)
        {
            diskWait!.Fail(failure);
        }
    }

    // Every writer of the group is answered with the failure, for none of their changes were kept.
    void AbandonTransaction(Exception failure)
    {
        var members = group;
        (group, groupSize) = (null, 0);
        try
        {
            writer.Database.CurrentTransaction?.Dispose();
        }
        finally
        {
            members?.SetException(failure);
        }
    }

    sealed class SqliteLease(SqliteDatabase owner, GameDb db) : Lease
    {
        bool saved;

        public override GameDb Db => db;

        public override Task CommitAsync() => Commit(endGroup: false);

        [SuppressMessage("ApiDesign", "RS0030", Justification = "The lease's plain commit, for callers that cannot await.")]
        public override void Commit() => Commit(endGroup: true).GetAwaiter().GetResult();

        public override void WriteAtCommit(FormattableString statement)
        {
            if (db == owner.writer)
                owner.preparedWrites.Run(statement);
            else
                base.WriteAtCommit(statement);
        }

        public override void Dispose()
        {
            if (!saved)
                owner.Release(db);
        }

        Task Commit(bool endGroup)
        {
            if (db != owner.writer)
                return Task.CompletedTask;

            db.SaveChanges();
            saved = true;
            return owner.JoinGroup(endGroup);
        }
    }
}
