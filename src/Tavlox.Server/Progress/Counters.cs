namespace Tavlox.Server.Progress;

/// <summary>Reads and raises statistics.</summary>
static class Counters
{
    /// <summary>
    /// The counters behind achievements, by the name that the game sends, and whether only the game can count them.
    /// </summary>
    public static readonly Dictionary<string, (Stat Stat, bool CountedByGame)> Named = new()
    {
        ["ENEMY_KILLED"] = (Stat.EnemiesKilled, true),
        ["OBJECTS_COLLECTED"] = (Stat.ObjectsCollected, true),
        ["OBJECTS_REPROGRAMMED"] = (Stat.ObjectsReprogrammed, true),
        ["COLLECTIBLES_COLLECTED"] = (Stat.CollectiblesCollected, true),
        ["LEVELS_PUBLISHED"] = (Stat.LevelsPublished, false),
        ["LEVELS_MARKED"] = (Stat.LevelsMarked, false),
        ["COMMUNITY_LEVEL_PLAYED"] = (Stat.NbLevelSucceed, false),
        ["DAILY_MISSION_SUCCEEDED"] = (Stat.DailyMissionSucceeded, false),
        ["BUILD_MISSION_SUCCEEDED"] = (Stat.BuildMissionsSucceeded, false),
        ["CODE_MISSION_SUCCEEDED"] = (Stat.CodeMissionsSucceeded, false),
        ["NB_LEVEL_SUCCEED"] = (Stat.LevelsUnlocked, false),
        ["FOUR_TO_FIVE_STARS_LEVELS"] = (Stat.FourToFiveStarsLevels, false),
        ["NB_TIME_LEVEL_PLAYED_BY_OTHER_PLAYER"] = (Stat.NbTimeLevelPlayedByOtherPlayer, false),
    };

    public static int Get(GameDb db, string playerId, Stat stat) => db.Counters.Find(playerId, stat)?.Value ?? 0;

    /// <summary>Every statistic, with what the current call has added.</summary>
    public static Dictionary<Stat, int> All(GameDb db, string playerId)
    {
        db.Counters.Where(counter => counter.PlayerId == playerId).Load();
        var values = db.Counters.Local.Where(counter => counter.PlayerId == playerId).ToDictionary(c => c.Stat, c => c.Value);
        return Enum.GetValues<Stat>().ToDictionary(stat => stat, values.GetValueOrDefault);
    }

    public static void Add(GameDb db, string playerId, Stat stat, int amount = 1)
    {
        var counter = db.Counters.Find(playerId, stat) ?? db.Add(new Counter { PlayerId = playerId, Stat = stat }).Entity;
        counter.Value = int.CreateSaturating((long)counter.Value + amount);
    }
}
