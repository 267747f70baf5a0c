namespace Tavlox.Server.Accounts;

/// <summary>Where a player's push notifications would go, for one kind of device.</summary>
[PrimaryKey(nameof(PlayerId), nameof(Kind))]
sealed class Device
{
    public required string PlayerId { get; init; }
    public required string Kind { get; init; }
    public string PushToken { get; set; } = "";
}
