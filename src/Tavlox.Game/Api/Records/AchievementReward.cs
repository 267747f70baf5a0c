namespace Tavlox.Api;

/// <summary>What reaching a level of an achievement pays.</summary>
public sealed record AchievementReward(REWARDS type, int value);
