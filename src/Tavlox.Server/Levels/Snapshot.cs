namespace Tavlox.Server.Levels;

/// <summary>
/// The JSON of a <see cref="LevelBody"/> that is no longer edited, and its elements and pieces of ground as the game reads
/// them, prepared once so that an answer sends them as they are. Those are null in a snapshot taken before they were kept.
/// </summary>
[PrimaryKey(nameof(LevelId))]
sealed class Snapshot
{
    public int LevelId { get; init; }
    public string Json { get; set; } = "";
    public byte[]? ElementsWire { get; set; }
    public byte[]? PolygonsWire { get; set; }

    /// <summary>New at each change of the body, so that a copy of the prepared parts kept in memory knows it is stale.</summary>
    public Guid Revision { get; set; }
}
