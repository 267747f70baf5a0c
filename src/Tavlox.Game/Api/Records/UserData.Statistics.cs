/*
 * Holds the server's running totals for one player and lets achievement code look one up by its
 * condition. The counters are plain public fields that start at 0, so a fresh object gives 0 for a
 * mapped condition, while -1 marks a condition that no counter serves. A new condition needs its
 * own arm in getStatFromCondition, or it falls through to -1.
 */
namespace Tavlox.Api;

public sealed partial class UserData
{
    /// <summary>What the server has counted for the player.</summary>
    public sealed class Statistics
    {
        public int jumpCount, deathCount, killedEnemies, objectsCollected, collectiblesCollected;
        public int nbLevelSucceed, communityLevelsPlayed, levelsMarked, dailyMissionSucceeded;
        public int nbTotalStars, nbMissionLevelSucceed, buildMissionsSucceeded, codeMissionsSucceeded;
        /// <summary>
        /// The condition names differ from some fields: myLevelsPlayed reads
        /// nbTimeLevelPlayedByOtherPlayer, which is about other players' plays.
        /// </summary>
        public int levelsUnlocked, levelsPublished, objectsReprogrammed, fourToFiveStarsLevels, nbTimeLevelPlayedByOtherPlayer;
        public int nbOtherLevelShared, sharingRewardToGet;

        /// <summary>The counter that an achievement measures, or -1.</summary>
        public int getStatFromCondition(CONDITIONS condition) => condition switch
        {
            CONDITIONS.unlockLevel => levelsUnlocked,
            CONDITIONS.publishLevel => levelsPublished,
            CONDITIONS.collectObjects => objectsCollected,
            CONDITIONS.fourToFiveStarsLevels => fourToFiveStarsLevels,
            CONDITIONS.myLevelsPlayed => nbTimeLevelPlayedByOtherPlayer,
            CONDITIONS.reprogramObjects => objectsReprogrammed,
            CONDITIONS.winCommunityLevel => nbLevelSucceed,
            CONDITIONS.killEnemy => killedEnemies,
            CONDITIONS.winDailyMission => dailyMissionSucceeded,
            CONDITIONS.collectCollectibles => collectiblesCollected,
            CONDITIONS.markLevels => levelsMarked,
            CONDITIONS.winBuildMission => buildMissionsSucceeded,
            CONDITIONS.winCodeMission => codeMissionsSucceeded,
            _ => -1,
        };
    }
}
