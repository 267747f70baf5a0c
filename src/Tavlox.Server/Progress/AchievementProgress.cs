namespace Tavlox.Server.Progress;

/// <summary>How many levels of one achievement a player has collected.</summary>
[PrimaryKey(nameof(PlayerId), nameof(Id))]
sealed class AchievementProgress
{
    public required string PlayerId { get; init; }
    public int Id { get; init; }
    public int Level { get; set; }
}
