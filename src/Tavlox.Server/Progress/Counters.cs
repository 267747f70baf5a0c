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

    /// <summary>
    /// Adds what the game says it has counted, within what the server saw room for: the enemies and coins of a level that
    /// it started, the objects that it gave, the programs that it saved. Returns the amount taken.
    /// </summary>
    public static int AddAsPlayed(Call call, Stat stat, int amount)
    {
        var counter = Find(call.Db, call.PlayerId, stat);
        var taken = Math.Clamp(amount, 0, counter.Allowance);
        counter.Allowance -= taken;
        counter.Value = int.CreateSaturating((long)counter.Value + taken);
        return taken;
    }

    /// <summary>Lets the game count this much more.</summary>
    public static void Allow(Call call, Stat stat, int amount)
    {
        var counter = Find(call.Db, call.PlayerId, stat);
        counter.Allowance = int.CreateSaturating((long)counter.Allowance + amount);
    }

    /// <summary>
    /// A play lets the game count what the level holds. What a play left uncounted is not kept for the next, so plays
    /// started one after another let no more through than one.
    /// </summary>
    public static void AllowOnePlay(Call call, LevelFigures level)
    {
        foreach (var (stat, most) in (ReadOnlySpan<(Stat, int)>)[(Stat.EnemiesKilled, level.Enemies), (Stat.CollectiblesCollected, level.Collectibles)])
        {
            if (most > 0 && Find(call.Db, call.PlayerId, stat) is var counter && counter.Allowance < most)
                counter.Allowance = most;
        }
    }

    public static void Add(GameDb db, string playerId, Stat stat, int amount = 1)
    {
        var counter = Find(db, playerId, stat);
        counter.Value = int.CreateSaturating((long)counter.Value + amount);
    }

    static Counter Find(GameDb db, string playerId, Stat stat) =>
        db.Counters.Find(playerId, stat) ?? db.Add(new Counter { PlayerId = playerId, Stat = stat }).Entity;
}
