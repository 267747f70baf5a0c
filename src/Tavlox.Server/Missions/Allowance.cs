namespace Tavlox.Server.Missions;

/// <summary>How many of one block, or of one catalogue object, a mission lets the player use.</summary>
[PrimaryKey(nameof(LevelId), nameof(IsBlock), nameof(Id))]
sealed class Allowance
{
    public int LevelId { get; init; }
    public bool IsBlock { get; init; }
    public int Id { get; init; }
    public int Quantity { get; set; }
}
