namespace Tavlox.Api;

/// <summary>What the next respawn at a checkpoint costs.</summary>
public sealed record RespawnPrice(int Quantity, string? Currency)
{
    public bool IsHardCurrency => Currency == "hc";
}
