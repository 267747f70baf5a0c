namespace Tavlox.Economy;

/// <summary>A line that holds one label, for a list of what a purchase gave.</summary>
public sealed class RewardTransactionItem : Component
{
    public Label label = null!;
}
