namespace Tavlox.Server.Progress;

/// <summary>One statistic of one player.</summary>
[PrimaryKey(nameof(PlayerId), nameof(Stat))]
sealed class Counter
{
    public required string PlayerId { get; init; }
    public Stat Stat { get; init; }
    public int Value { get; set; }

    /// <summary>For a statistic that the game counts: how far ahead of the clock its allowance has been spent.</summary>
    public DateTime AllowanceSpentUntil { get; set; }
}
