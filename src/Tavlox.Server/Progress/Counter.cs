namespace Tavlox.Server.Progress;

/// <summary>One statistic of one player.</summary>
[PrimaryKey(nameof(PlayerId), nameof(Stat))]
sealed class Counter
{
    public required string PlayerId { get; init; }
    public Stat Stat { get; init; }
    public int Value { get; set; }
}
