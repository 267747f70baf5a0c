namespace Tavlox.Social;

/// <summary>One of the day's levels, and how far the player is with it.</summary>
public sealed class DailyQuest
{
    public required LevelData levelData;
    public bool completed, rewardAvailable;
}
