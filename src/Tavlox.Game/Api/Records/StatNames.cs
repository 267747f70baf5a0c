namespace Tavlox.Api;

/// <summary>The server's name for the statistic that each achievement condition counts.</summary>
public static class StatNames
{
    // In the order of the enum.
    static readonly string[] names =
    [
        "", "NB_LEVEL_SUCCEED", "LEVELS_PUBLISHED", "OBJECTS_COLLECTED", "FOUR_TO_FIVE_STARS_LEVELS",
        "NB_TIME_LEVEL_PLAYED_BY_OTHER_PLAYER", "OBJECTS_REPROGRAMMED", "COMMUNITY_LEVEL_PLAYED", "ENEMY_KILLED",
        "DAILY_MISSION_SUCCEEDED", "COLLECTIBLES_COLLECTED", "LEVELS_MARKED", "BUILD_MISSION_SUCCEEDED", "CODE_MISSION_SUCCEEDED",
    ];

    /// <summary>An unknown name is <see cref="CONDITIONS.none"/>.</summary>
    public static CONDITIONS ConditionOf(string? statName) => (CONDITIONS)Math.Max(0, Array.IndexOf(names, statName));

    public static string Of(CONDITIONS condition) => names[(int)condition];
}
