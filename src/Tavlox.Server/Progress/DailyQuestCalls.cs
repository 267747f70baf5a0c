/*
 * Lists the levels of the day and pays for each one won and for the whole set. Every call starts
 * from DailyQuests.Today, which picks and saves the quests when the day has none yet, so even List
 * can write. Day numbers keep each reward to once a day: LastQuestRewardDay on the level's score
 * and LastQuestChestDay on the player. Both claims also need a win made today, which WinOf looks
 * up.
 */
namespace Tavlox.Server.Progress;

/// <summary>The levels of the day, the reward of each and the chest for all.</summary>
static class DailyQuestCalls
{
    public static void Map(Routes routes)
    {
        routes.Get("ApiLevelData/getPublishLevelPreviewOfTheDay", List).Writing();
        routes.Get("UserRewards/retrieveRewardDailyMissionX", ClaimOne).Writing();
        routes.Get("UserRewards/retrieveRewardAllDailyMissionCompleted", ClaimChest).Writing();
    }

    static object List(Call call)
    {
        var quests = DailyQuests.Today(call);
        return LevelJson.Previews(call, quests.ConvertAll(quest => quest.LevelId), (levelId, score) =>
        {
            var quest = quests.First(quest => quest.LevelId == levelId);
            // Without a score the left side is null, which differs from today, so the reward shows
            // as available even before a win.
            var rewardAvailable = score?.LastQuestRewardDay != call.Today;
            return new { index = quest.Number, softReward = quest.Coins, rewardAvailable };
        });
    }

    static object ClaimOne(Call call)
    {
        var number = call.Form.Int("X");
        var quest = DailyQuests.Today(call).Find(quest => quest.Number == number) ?? throw new Refusal("No such quest today.");
        var score = WinOf(call, quest) ?? throw new Refusal("Win the level first.");
        Refusal.If(score.LastQuestRewardDay == call.Today, "You have had that reward.");

        score.LastQuestRewardDay = call.Today;
        call.Player.Earn(new Money(quest.Coins));
        return PlayerJson.Rewarded(call);
    }

    static object ClaimChest(Call call)
    {
        var quests = DailyQuests.Today(call);
        // Exists is false on an empty list, so without the count a day with no quests would give
        // its chest away.
        Refusal.If(quests.Count == 0 || quests.Exists(quest => WinOf(call, quest) is null), "Win every level of the day first.");
        Refusal.If(call.Player.LastQuestChestDay == call.Today, "You have had today's chest.");

        call.Player.LastQuestChestDay = call.Today;
        return PlayerJson.Rewarded(call, ChestOpening.Open(call, call.Economy.QuestChest));
    }

    static Score? WinOf(Call call, DailyQuest quest) =>
        call.Db.Scores.Find(call.PlayerId, quest.LevelId) is { } score && score.WonOn(call.Today) ? score : null;
}
