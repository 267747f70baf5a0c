namespace Tavlox.Social;

public sealed partial class AchievementManager
{
    // The server's name for each condition, in the order of the enum.
    static readonly string[] StatNames =
    [
        "", "NB_LEVEL_SUCCEED", "LEVELS_PUBLISHED", "OBJECTS_COLLECTED", "FOUR_TO_FIVE_STARS_LEVELS",
        "NB_TIME_LEVEL_PLAYED_BY_OTHER_PLAYER", "OBJECTS_REPROGRAMMED", "COMMUNITY_LEVEL_PLAYED", "ENEMY_KILLED",
        "DAILY_MISSION_SUCCEEDED", "COLLECTIBLES_COLLECTED", "LEVELS_MARKED", "BUILD_MISSION_SUCCEEDED", "CODE_MISSION_SUCCEEDED",
    ];

    public static CONDITIONS StatNameToCondition(string? statName) => (CONDITIONS)Math.Max(0, Array.IndexOf(StatNames, statName));

    public static string ConditionToStatName(CONDITIONS condition) => StatNames[(int)condition];
}
