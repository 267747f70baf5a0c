using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Tavlox.Server.Storage;

/// <summary>
/// Copies the write-ahead log into the database file, in the writer's turn between transactions, once the commits have
/// written enough to it. SQLite would otherwise do so itself after a commit and say nothing when the copy failed to
/// reach the disk, and a later copy that seemed to succeed could then let the log start again over pages that only it
/// still held; here a failure is thrown, for the database to refuse writes from then on. The copy is passive, leaving
/// the log to the readers still reading from it, unless the log has grown past its bound, when they are waited for a
/// moment so that the next commit starts the log again from its beginning.
/// </summary>
sealed class LogCheckpoints
{
    // SQLite's own default.
    const int PagesBetween = 1000;
    const int MaxLogPages = 4 * PagesBetween;
    const int ReaderWaitMilliseconds = 1000;

    readonly sqlite3 connection;
    readonly Action<Action> run;
    readonly int usualWait;
    int written;

    /// <param name="connection">The writer's, on which SQLite's own checkpoint is turned off here.</param>
    /// <param name="run">Runs each checkpoint that it is given; a test fails one here.</param>
    public LogCheckpoints(SqliteConnection connection, Action<Action> run)
    {
        this.connection = connection.Handle!;
        this.run = run;
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA wal_autocheckpoint = 0; PRAGMA page_size;";
        var pageSize = Convert.ToInt64(command.ExecuteScalar());
        command.CommandText = "PRAGMA busy_timeout";
        usualWait = Convert.ToInt32(command.ExecuteScalar());

        // Once the log has started again, it gives back the room it took beyond its bound.
        command.CommandText = $"PRAGMA journal_size_limit = {pageSize * MaxLogPages}";
        command.ExecuteNonQuery();
    }

    /// <summary>Called after each commit, outside any transaction.</summary>
    public void AfterCommit()
    {
        raw.sqlite3_db_status(connection, raw.SQLITE_DBSTATUS_CACHE_WRITE, out var pages, out _, 1);
        written += pages;
        if (written < PagesBetween)
            return;

        written = 0;
        run(Checkpoint);
    }

    void Checkpoint()
    {
        // Readers that keep coming can keep the log from starting again even once all of it is copied.
        if (Copy(raw.SQLITE_CHECKPOINT_PASSIVE) >= MaxLogPages)
            WaitingForReaders(() => Copy(raw.SQLITE_CHECKPOINT_RESTART));
    }

    void WaitingForReaders(Action copy)
    {
        raw.sqlite3_busy_timeout(connection, ReaderWaitMilliseconds);
        try
        {
            copy();
        }
        finally
        {
            raw.sqlite3_busy_timeout(connection, usualWait);
        }
    }

    // Returns the pages in the log. Busy only means that readers still hold what was not copied: it is copied next time.
    int Copy(int mode)
    {
        var result = raw.sqlite3_wal_checkpoint_v2(connection, null, mode, out var log, out _);
        if (result is not (raw.SQLITE_OK or raw.SQLITE_BUSY or raw.SQLITE_LOCKED))
            throw new SqliteException($"SQLite Error {result}: '{raw.sqlite3_errmsg(connection).utf8_to_string()}'.", result);
        return log;
    }
}
