namespace Tavlox.Server.Levels;

/// <summary>A program that a player saved to use as a block.</summary>
[Index(nameof(OwnerId))]
sealed class Function
{
    public int Id { get; init; }
    public required string OwnerId { get; init; }
    public string Name { get; set; } = "";
    public required string Program { get; set; }

    public object ToJson() => new { idPrefabCode = Id, name = Name, codeBlock = Program };
}
