using Tavlox.Level;

namespace Tavlox.Social;

/// <summary>One of the day's levels, and how far the player is with it.</summary>
public sealed class DailyQuest
{
    public required LevelData levelData;
    public bool completed, rewardAvailable;

    public int id => levelData.dailyMissionId;

    /// <summary>In coins.</summary>
    public int reward => levelData.dailyMissionSoftReward;
}
