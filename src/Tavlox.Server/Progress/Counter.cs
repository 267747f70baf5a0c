namespace Tavlox.Server.Progress;

/// <summary>One statistic of one player.</summary>
[PrimaryKey(nameof(PlayerId), nameof(Stat))]
sealed class Counter
{
    public required string PlayerId { get; init; }
    public Stat Stat { get; init; }
    public int Value { get; set; }

    /// <summary>For a statistic that the game counts: how much more the server has seen room for.</summary>
    public int Allowance { get; set; }
}
