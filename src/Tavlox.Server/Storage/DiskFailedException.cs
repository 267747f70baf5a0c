namespace Tavlox.Server.Storage;

/// <summary>
/// The disk failed to keep what was committed. After a failed flush the system may mark the pages clean without writing
/// them, and the next flush then reports success, so a database that meets one takes no writes until it is opened again.
/// </summary>
sealed class DiskFailedException(Exception cause)
    : IOException("The disk failed to keep the latest saves; nothing more is saved until the database is opened again.", cause);
