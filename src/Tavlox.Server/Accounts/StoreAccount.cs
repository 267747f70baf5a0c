namespace Tavlox.Server.Accounts;

/// <summary>A player's identity at an outside sign-in service.</summary>
[PrimaryKey(nameof(Service), nameof(ExternalId)), Index(nameof(PlayerId))]
sealed class StoreAccount
{
    public SignInService Service { get; init; }
    public required string ExternalId { get; init; }
    public required string PlayerId { get; init; }
}
