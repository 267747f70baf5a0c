/*
 * Numbers the achievement conditions from 0; StatNames indexes its array by these values, so both
 * orders must match.
 */
namespace Tavlox.Api;

/// <summary>What an achievement counts.</summary>
public enum CONDITIONS
{
    none, unlockLevel, publishLevel, collectObjects, fourToFiveStarsLevels, myLevelsPlayed, reprogramObjects,
    winCommunityLevel, killEnemy, winDailyMission, collectCollectibles, markLevels, winBuildMission, winCodeMission,
}
