namespace Tavlox.Server.Levels;

/// <summary>A player's complaint about a level, kept for whoever runs the server.</summary>
[PrimaryKey(nameof(LevelId), nameof(PlayerId))]
sealed class Report
{
    public int LevelId { get; init; }
    public required string PlayerId { get; init; }
    public int Reason { get; set; }
    public string Commentary { get; set; } = "";
    public DateTime SentAt { get; set; }
}
