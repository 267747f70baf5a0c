namespace Tavlox.Server.Levels;

/// <summary>One player's history with one published level or mission.</summary>
[PrimaryKey(nameof(PlayerId), nameof(LevelId))]
sealed class Score
{
    // A best time of 0 would read as none.
    const float MinSeconds = 0.01f;
    const float MaxSeconds = 1_000_000;

    public required string PlayerId { get; init; }
    public int LevelId { get; init; }
    public DateTime LastPlayedAt { get; set; }

    /// <summary>Whether a counted play is under way, as opposed to ended by a win.</summary>
    public bool Playing { get; set; }

    public DateTime? LastWonAt { get; private set; }
    public float LastTime { get; private set; }
    public float BestTime { get; private set; }
    public int BestScore { get; private set; }

    /// <summary>The coins paid for the last win.</summary>
    public int LastReward { get; set; }

    public int Stars { get; set; }

    /// <summary>From 1 to 5; 0 before the player has voted.</summary>
    public int Grade { get; set; }

    public int RespawnsBought { get; set; }
    public int LastQuestRewardDay { get; set; }

    public static float ReadTime(Form form) => Math.Max(MinSeconds, form.Number("Time", 0, MaxSeconds));

    public bool WonOn(int day) => LastWonAt is { } won && Calendar.Day(won) == day;

    /// <summary>A win shorter than the level allows still counts and pays, but is no run to beat.</summary>
    public void Win(DateTime now, float seconds, int points, bool isRun)
    {
        (LastWonAt, LastTime, Playing) = (now, seconds, false);
        if (isRun)
            BestTime = BestTime == 0 ? seconds : Math.Min(BestTime, seconds);
        BestScore = Math.Max(BestScore, points);
    }
}
