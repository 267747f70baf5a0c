namespace Tavlox.Api;

/// <summary>One step of an achievement. Its title and description are terms.</summary>
public sealed class AchievementLevel
{
    public string title = "", desc = "";
    public float conditionValue;
    public AchievementReward? reward;
}
