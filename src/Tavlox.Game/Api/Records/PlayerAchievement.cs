namespace Tavlox.Api;

/// <summary>The highest level of an achievement that the player has claimed.</summary>
public sealed class PlayerAchievement
{
    public int AchievementData_idAchievementData, unlockedLevel;
}
