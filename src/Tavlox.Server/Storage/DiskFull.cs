using System.Data.Common;
using Microsoft.Data.Sqlite;

namespace Tavlox.Server.Storage;

/// <summary>Tells a failure for want of room on the disk from the others, whichever database reports it.</summary>
static class DiskFull
{
    const int SqliteFull = 13;
    const string SqlStateDiskFull = "53100";

    // ENOSPC on Unix; ERROR_HANDLE_DISK_FULL and ERROR_DISK_FULL on Windows.
    static readonly int[] NoSpaceResults = [28, unchecked((int)0x80070027), unchecked((int)0x80070070)];

    // A disk that failed to keep a save is told as one without room, for the game keeps the change and sends it again.
    public static bool Caused(Exception failure) => Cause(failure) is not null;

    /// <summary>What the disk itself reported, for the log; a failed flush by the error that it met.</summary>
    public static Exception? Cause(Exception failure) => Chain(failure).FirstOrDefault(TellsOfTheDisk) switch
    {
        DiskFailedException { InnerException: { } met } => met,
        var cause => cause,
    };

    static bool TellsOfTheDisk(Exception cause) => cause switch
    {
        DiskFailedException => true,
        SqliteException sqlite => sqlite.SqliteErrorCode == SqliteFull,
        DbException other => other.SqlState == SqlStateDiskFull,
        IOException io => NoSpaceResults.Contains(io.HResult),
        _ => false,
    };

    static IEnumerable<Exception> Chain(Exception failure)
    {
        for (var cause = failure; cause is not null; cause = cause.InnerException)
            yield return cause;
    }
}
