namespace Tavlox.Server.Levels;

/// <summary>The JSON of a <see cref="LevelBody"/> that is no longer edited.</summary>
[PrimaryKey(nameof(LevelId))]
sealed class Snapshot
{
    public int LevelId { get; init; }
    public string Json { get; set; } = "";
}
