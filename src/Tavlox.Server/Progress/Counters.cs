namespace Tavlox.Server.Progress;

/// <summary>Reads and raises statistics.</summary>
static class Counters
{
    // Enough for a crowd of enemies felled at once, or a row of coins run through.
    const int PlayedAllowance = 30;
    static readonly TimeSpan PlayedPace = TimeSpan.FromSeconds(1);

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

    /// <summary>
    /// Adds what the game says it has counted, within what a player could have done since: a statistic rises by one a
    /// second at most, after a first burst. Returns the amount taken.
    /// </summary>
    public static int AddAsPlayed(Call call, Stat stat, int amount)
    {
        var counter = Find(call.Db, call.PlayerId, stat);
        var spentUntil = counter.AllowanceSpentUntil > call.Now ? counter.AllowanceSpentUntil : call.Now;
        var room = (int)((call.Now + PlayedAllowance * PlayedPace - spentUntil) / PlayedPace);
        var taken = Math.Clamp(amount, 0, room);
        counter.AllowanceSpentUntil = spentUntil + taken * PlayedPace;
        counter.Value = int.CreateSaturating((long)counter.Value + taken);
        return taken;
    }

    public static void Add(GameDb db, string playerId, Stat stat, int amount = 1)
    {
        var counter = Find(db, playerId, stat);
        counter.Value = int.CreateSaturating((long)counter.Value + amount);
    }

    static Counter Find(GameDb db, string playerId, Stat stat) =>
        db.Counters.Find(playerId, stat) ?? db.Add(new Counter { PlayerId = playerId, Stat = stat }).Entity;
}
