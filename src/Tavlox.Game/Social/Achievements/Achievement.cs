namespace Tavlox.Social;

/// <summary>A counter of the player's statistics, with the levels that it can reach.</summary>
public sealed class Achievement
{
    public int id;
    public CONDITIONS condition;
    public AchievementLevel?[] level = [];
}
