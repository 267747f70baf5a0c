namespace Tavlox.Server.Storage;

/// <summary>What became of a database file that could not be opened or written.</summary>
public enum Rescue
{
    /// <summary>It opened as it was.</summary>
    None,

    /// <summary>It was set aside, and the latest backup that reads took its place.</summary>
    Restored,

    /// <summary>It was set aside, and with no backup that reads an empty one took its place.</summary>
    Fresh,

    /// <summary>No disk would take it, for want of room or of the right to write: this run is kept in memory only.</summary>
    Unsaved,
}
