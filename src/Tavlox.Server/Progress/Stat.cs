namespace Tavlox.Server.Progress;

/// <summary>A player's counters. The names are the wire's and the numbers are stored: add new ones at the end.</summary>
enum Stat
{
    NbJumps,
    NbDeath,
    NbLevelSucceed,
    NbMissionLevelSucceed,
    NbTotalStars,
    LevelsUnlocked,
    LevelsPublished,
    ObjectsCollected,
    FourToFiveStarsLevels,
    NbTimeLevelPlayedByOtherPlayer,
    ObjectsReprogrammed,
    CommunityLevelsPlayed,
    EnemiesKilled,
    DailyMissionSucceeded,
    CollectiblesCollected,
    LevelsMarked,
    BuildMissionsSucceeded,
    CodeMissionsSucceeded,
    NbOtherLevelShared,
    SharingRewardToGet,
}
