/*
 * Converts between statistic names and achievement conditions, both ways, by delegating to
 * StatNames.
 */
using Tavlox.Api;

namespace Tavlox.Social;

public sealed partial class AchievementManager
{
    public static CONDITIONS StatNameToCondition(string? statName) => StatNames.ConditionOf(statName);

    public static string ConditionToStatName(CONDITIONS condition) => StatNames.Of(condition);
}
