namespace Tavlox.Server.Storage;

/// <summary>
/// Where the server keeps its tables: a SQLite file for one process, or a PostgreSQL server that several instances share.
/// Any number of readers; a writer sees the world as if the writers before it had taken turns, so a rule can read a
/// balance and then change it.
/// </summary>
abstract class Database : IDisposable
{
    /// <summary>The file of a server whose <c>--database</c> names none.</summary>
    public const string FileName = "tavlox.db";

    public static string PathIn(string folder) => Path.Combine(folder, FileName);

    /// <summary>A PostgreSQL connection string, or the path of a SQLite file, which is made if it is missing.</summary>
    public static Database Open(string setting) =>
        IsConnectionString(setting) ? new PostgresDatabase(setting) : new SqliteDatabase(setting);

    /// <summary>Whether the setting is a PostgreSQL connection string, such as "Host=db;Database=tavlox", not a file.</summary>
    public static bool IsConnectionString(string setting) => setting.Contains('=');

    /// <summary>
    /// Brings the tables up to date, then lets <paramref name="prepare"/> fill them, while other instances that start wait.
    /// </summary>
    public abstract Task UpgradeAsync(Func<Task> prepare);

    public abstract Lease Read();

    /// <summary>Waits to be a writer. The player's writers take turns, and on SQLite all writers do.</summary>
    public abstract Task<Lease> WriteAsync(string? playerId = null);

    /// <summary>
    /// Whether the failure is a writer that lost a race with another instance's: nothing of it was kept, and running the
    /// call again from the start will see the other's changes.
    /// </summary>
    public virtual bool LostRace(Exception failure) => false;

    /// <summary>
    /// Whether every writer runs in this process, so that a player's lane alone keeps their writers in order and what a
    /// reader sees behind it holds the lane's earlier writes.
    /// </summary>
    public virtual bool LanesOrderWriters => false;

    public abstract void Dispose();

    /// <summary>The use of one connection. What was written and not committed is undone.</summary>
    public abstract class Lease : IDisposable
    {
        public abstract GameDb Db { get; }

        /// <summary>
        /// Saves the changes and gives up the connection. The task ends once they are committed, which for a writer may
        /// wait for the writers queued behind it.
        /// </summary>
        public abstract Task CommitAsync();

        /// <summary>
        /// For setting up: saves the changes and commits them at once. A writer that blocked here for the ones queued
        /// behind it could hold up the very thread that would start them.
        /// </summary>
        public abstract void Commit();

        /// <summary>
        /// Makes the statement part of what the writer commits. A server that answers over the network may send it
        /// with the commit, in one round trip.
        /// </summary>
        public virtual void WriteAtCommit(FormattableString statement) => Db.Database.ExecuteSql(statement);

        public abstract void Dispose();
    }
}
