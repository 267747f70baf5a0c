namespace Tavlox.Server.Progress;

/// <summary>Picks the day's levels when they are first needed, and keeps them.</summary>
static class DailyQuests
{
    const int RecentLevels = 100;

    public static List<DailyQuest> Today(Call call)
    {
        var quests = call.Db.DailyQuests.Where(quest => quest.Day == call.Today).OrderBy(quest => quest.Number).ToList();
        if (quests.Count > 0)
            return quests;

        var pool = Candidates(call.Db);
        new Random(call.Today).Shuffle(pool);
        quests = [.. pool.Take(call.Economy.QuestCoins.Length).Order().Select((levelId, index) =>
            new DailyQuest { Day = call.Today, Number = index + 1, LevelId = levelId, Coins = call.Economy.QuestCoins[index] })];
        call.Db.AddRange(quests);
        call.Db.SaveChanges();
        return quests;
    }

    // A quest must be possible: the game's own levels, and recent ones that somebody has finished.
    static int[] Candidates(GameDb db)
    {
        var ids = db.Publications.OrderByDescending(level => level.LevelId);
        return
        [
            .. ids.Where(level => level.LevelId < Level.FirstPlayerLevelId).Select(level => level.LevelId),
            .. ids.Where(level => level.LevelId >= Level.FirstPlayerLevelId).Take(RecentLevels)
                .Where(level => level.Wins > 0).Select(level => level.LevelId),
        ];
    }
}
