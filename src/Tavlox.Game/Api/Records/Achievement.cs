namespace Tavlox.Api;

/// <summary>A counter of the player's statistics, with the levels that it can reach.</summary>
public sealed class Achievement
{
    public int id;
    public CONDITIONS condition;
    public AchievementLevel?[] level = [];
    public int counter, IncrementSinceLastSync;

    /// <summary>How many levels are reached, and how many of their rewards are collected.</summary>
    public int levelCur, levelUnlocked;
}
