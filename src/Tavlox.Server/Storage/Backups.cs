using Microsoft.Data.Sqlite;

namespace Tavlox.Server.Storage;

/// <summary>
/// Copies of the database file beside it: one made at each start and one a day, even while the game runs on, for the last
/// few days. A file that will
/// not open is set aside, never deleted, and the newest copy that reads takes its place.
/// </summary>
static class Backups
{
    const string Folder = "backups";
    const string AtStart = "at-start.db";
    const string DailyPrefix = "day-";
    const int DaysKept = 3;

    public static (SqliteDatabase Database, Rescue Rescue) Open(string folder, DateTime now)
    {
        // SQLite takes an empty file for a new database, but the server gives its file a header as it first opens it: one
        // without has lost what it held, and the player is told so even when no copy can take its place.
        if (LostItsHeader(Database.PathIn(folder)))
            return Replace(folder, now);
        try
        {
            return (new SqliteDatabase(Database.PathIn(folder)), Rescue.None);
        }
        catch (SqliteException failure) when (IsDamage(failure))
        {
            return Replace(folder, now);
        }
    }

    /// <summary>
    /// Sets the damaged file aside for the latest backup that reads, or, with none or when told not to restore, an empty
    /// one.
    /// </summary>
    public static (SqliteDatabase Database, Rescue Rescue) Replace(string folder, DateTime now, bool restore = true)
    {
        SetAside(folder, now);
        var restored = restore ? Newest(folder).FirstOrDefault(Reads) : null;
        if (restored is not null)
            File.Copy(restored, Database.PathIn(folder));
        return (new SqliteDatabase(Database.PathIn(folder)), restored is null ? Rescue.Fresh : Rescue.Restored);
    }

    /// <summary>Whether the failure, wherever it was wrapped, was SQLite finding the file damaged.</summary>
    public static bool IsDamage(Exception failure) => failure.GetBaseException() is SqliteException damage && IsDamage(damage);

    /// <summary>
    /// Copies the open database; a copy that fails for want of room keeps the older ones. One that no player has signed up
    /// to yet is not worth a copy, and must not take the place of one that holds their games.
    /// </summary>
    public static void Keep(SqliteDatabase database, string folder, DateTime now)
    {
        if (!HasPlayers(database))
            return;
        var backups = Directory.CreateDirectory(Path.Combine(folder, Folder)).FullName;
        database.CopyTo(Path.Combine(backups, AtStart));

        var today = DayIn(backups, now);
        if (!File.Exists(today))
            File.Copy(Path.Combine(backups, AtStart), today);
        DropOldDays(backups);
    }

    /// <summary>Copies the open database as the day's, if it has no copy yet: for a game left running from day to day.</summary>
    public static void KeepDaily(SqliteDatabase database, string folder, DateTime now)
    {
        if (!HasPlayers(database))
            return;
        var backups = Directory.CreateDirectory(Path.Combine(folder, Folder)).FullName;
        var today = DayIn(backups, now);
        if (!File.Exists(today))
            database.CopyTo(today);
        DropOldDays(backups);
    }

    static string DayIn(string backups, DateTime now) => Path.Combine(backups, $"{DailyPrefix}{now:yyyy-MM-dd}.db");

    static void DropOldDays(string backups)
    {
        foreach (var old in Directory.GetFiles(backups, DailyPrefix + "*.db").Order().SkipLast(DaysKept))
            File.Delete(old);
    }

    // Not a database, or one whose pages do not hold together.
    static bool IsDamage(SqliteException failure) => failure.SqliteErrorCode is 11 or 26;

    static bool HasPlayers(SqliteDatabase database)
    {
        using var lease = database.Read();
        return lease.Db.Players.Any();
    }

    // Every database file begins with these sixteen bytes; a shorter file or other bytes hold none.
    static bool LostItsHeader(string file)
    {
        if (!File.Exists(file))
            return false;
        Span<byte> header = stackalloc byte[16];
        using var stream = File.OpenRead(file);
        return stream.ReadAtLeast(header, header.Length, throwOnEndOfStream: false) < header.Length
            || !header.SequenceEqual("SQLite format 3\0"u8);
    }

    static void SetAside(string folder, DateTime now)
    {
        var file = Database.PathIn(folder);
        var aside = $"{file}.damaged-{now:yyyyMMdd-HHmmss}";
        for (var again = 2; File.Exists(aside); again++)
            aside = $"{file}.damaged-{now:yyyyMMdd-HHmmss}-{again}";
        foreach (var suffix in new[] { "", "-wal", "-shm" })
        {
            if (File.Exists(file + suffix))
                File.Move(file + suffix, aside + suffix);
        }
    }

    static IEnumerable<string> Newest(string folder)
    {
        var backups = Path.Combine(folder, Folder);
        return Directory.Exists(backups)
            ? Directory.GetFiles(backups, "*.db").OrderByDescending(File.GetLastWriteTimeUtc)
            : [];
    }

    static bool Reads(string file)
    {
        try
        {
            using var connection = new SqliteConnection(new SqliteConnectionStringBuilder
            {
                DataSource = file, Mode = SqliteOpenMode.ReadOnly, Pooling = false,
            }.ToString());
            connection.Open();
            using var check = connection.CreateCommand();
            check.CommandText = "PRAGMA quick_check";
            return check.ExecuteScalar() is "ok";
        }
        catch (SqliteException)
        {
            return false;
        }
    }
}
