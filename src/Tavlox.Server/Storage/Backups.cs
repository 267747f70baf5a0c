using Microsoft.Data.Sqlite;

namespace Tavlox.Server.Storage;

/// <summary>
/// Copies of the database file beside it: one made at each start and one a day for the last few days. A file that will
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
        try
        {
            return (new SqliteDatabase(Database.PathIn(folder)), Rescue.None);
        }
        catch (SqliteException failure) when (IsDamage(failure))
        {
            SetAside(folder, now);
            var restored = Newest(folder).FirstOrDefault(Reads);
            if (restored is not null)
                File.Copy(restored, Database.PathIn(folder));
            return (new SqliteDatabase(Database.PathIn(folder)), restored is null ? Rescue.Fresh : Rescue.Restored);
        }
    }

    /// <summary>Copies the open database; a copy that fails for want of room keeps the older ones.</summary>
    public static void Keep(SqliteDatabase database, string folder, DateTime now)
    {
        var backups = Directory.CreateDirectory(Path.Combine(folder, Folder)).FullName;
        database.CopyTo(Path.Combine(backups, AtStart));

        var today = Path.Combine(backups, $"{DailyPrefix}{now:yyyy-MM-dd}.db");
        if (!File.Exists(today))
            File.Copy(Path.Combine(backups, AtStart), today);
        foreach (var old in Directory.GetFiles(backups, DailyPrefix + "*.db").Order().SkipLast(DaysKept))
            File.Delete(old);
    }

    // Not a database, or one whose pages do not hold together.
    static bool IsDamage(SqliteException failure) => failure.SqliteErrorCode is 11 or 26;

    static void SetAside(string folder, DateTime now)
    {
        var file = Database.PathIn(folder);
        foreach (var suffix in new[] { "", "-wal", "-shm" })
        {
            if (File.Exists(file + suffix))
                File.Move(file + suffix, $"{file}.damaged-{now:yyyyMMdd-HHmmss}{suffix}");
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
