namespace Tavlox.Objects;

/// <summary>
/// What the objects of a level being played count towards: the achievements, the daily quests and the player's score.
/// Those who keep them listen as the game starts.
/// </summary>
public static class PlayProgress
{
    /// <summary>An enemy was killed in a level being played.</summary>
    public static Action EnemyKilled { get; set; } = () => { };

    /// <summary>A coin was picked up in a level being played.</summary>
    public static Action CoinCollected { get; set; } = () => { };

    /// <summary>Points that a coin was worth, whatever the level was opened for.</summary>
    public static Action<int> Scored { get; set; } = _ => { };
}
