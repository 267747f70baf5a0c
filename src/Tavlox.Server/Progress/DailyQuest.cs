namespace Tavlox.Server.Progress;

/// <summary>A level to win on one day, the same for every player.</summary>
[PrimaryKey(nameof(Day), nameof(Number))]
sealed class DailyQuest
{
    public int Day { get; init; }

    /// <summary>From 1.</summary>
    public int Number { get; init; }

    public int LevelId { get; init; }
    public int Coins { get; init; }
}
