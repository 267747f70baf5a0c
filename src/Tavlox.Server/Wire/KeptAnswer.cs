namespace Tavlox.Server.Wire;

/// <summary>The answer to a write, kept under the caller's key for as long as the game may send the call again.</summary>
[PrimaryKey(nameof(PlayerId), nameof(CallKey), nameof(Route)), Index(nameof(At))]
sealed class KeptAnswer
{
    public required string PlayerId { get; init; }
    public Guid CallKey { get; init; }

    /// <summary>The method and path of the call, so that a key sent again with another call finds nothing.</summary>
    public required string Route { get; init; }

    public DateTime At { get; init; }
    public int Status { get; init; }
    public required string ContentType { get; init; }
    public required byte[] Body { get; init; }
}
