namespace Tavlox.Server.Shop;

/// <summary>How a player's supply of one object differs from the one that every account starts with.</summary>
[PrimaryKey(nameof(PlayerId), nameof(ObjectId))]
sealed class Stock
{
    public required string PlayerId { get; init; }
    public int ObjectId { get; init; }
    public int Gained { get; set; }

    /// <summary>How many stand in the player's levels.</summary>
    public int Placed { get; set; }
}
