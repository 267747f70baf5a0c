namespace Tavlox.Server.Levels;

/// <summary>An object that a player saved with its settings and its program, to place again.</summary>
[Index(nameof(OwnerId))]
sealed class Variant
{
    public int Id { get; init; }
    public required string OwnerId { get; init; }
    public required string Name { get; init; }

    /// <summary>The catalogue entry it derives from.</summary>
    public int ObjectId { get; init; }

    public required string Configuration { get; init; }

    public object ToJson() => new
    {
        idPrefabObject = Id,
        apiUserIdUser = OwnerId,
        name = Name,
        apiInfoElementIdInfoElement = ObjectId,
        configuration = Configuration,
    };
}
