/*
 * Turns server JSON about achievements, divisions, ranked users and news into the game's own
 * objects. Each reader maps one JSON value and keeps no state. An achievement also needs the chest
 * list, since its levels name their reward only by a chest id, so the chests must be read first.
 */
namespace Tavlox.Api;

/// <summary>Reads achievements, rankings and news.</summary>
static class CommunityReader
{
    const int HighestAchievementLevel = 1000;

    /// <summary>Levels are counted from 1 and may come in any order; a number that is missing leaves its place empty.</summary>
    public static Achievement Achievement(Json json, List<ChestReference> chests)
    {
        // The range check comes before the array is sized: level 0 would index -1 below, and a
        // huge level would allocate a huge array.
        var records =
            json["ApiInfoAchievementLevel"].Items.Where(r => r.Int("level") is >= 1 and <= HighestAchievementLevel).ToList();
        // The appended 1 keeps Max from throwing when no record is left. Levels 1 and 3 give three
        // places, with index 1 null.
        var levels = new AchievementLevel?[records.Select(record => record.Int("level")).Append(1).Max()];
        // If two records share a level, the later one wins.
        foreach (var record in records)
        {
            levels[record.Int("level") - 1] = new AchievementLevel
            {
                title = record.Text("name") ?? "",
                desc = record.Text("name") + "Desc",
                conditionValue = record.Float("conditionValue"),
                reward = RewardOf(chests.Find(chest => chest.idInfoChest == record.Int("apiInfoChestIdInfoChest"))),
            };
        }

        var condition = StatNames.ConditionOf(json.Text("onStat"));
        return new Achievement { id = json.Int("idInfoAchievement"), condition = condition, level = levels };
    }

    public static Division Division(Json levels) => new([.. levels.Items.Select(level => level.AsInt)]);

    public static RankedUser RankedUser(Json json) =>
        new(json.Text("api_User_idUser"), json.Text("username"), json.Int("rank"), json.Int("honor"), json.Int("position"));

    public static News News(Json json) => new()
    {
        idInfoNews = json.Int("idInfoNews"),
        imageURL = json.Text("imageURL"),
        TitleFR = json.Text("TitleFR"),
        TitleEN = json.Text("TitleEN"),
        BodyFR = json.Text("BodyFR"),
        BodyEN = json.Text("BodyEN"),
        linkCTA = json.Text("linkCTA"),
        redirection = (News.Redirection)json.Int("Redirection"),
    };

    /// <summary>
    /// The larger currency becomes the reward and a tie goes to hard currency: 50 soft and 50 hard
    /// give 50 hard.
    /// </summary>
    static AchievementReward? RewardOf(ChestReference? chest) =>
        chest == null ? null
        : chest.softCurrency > chest.hardCurrency ? new(REWARDS.softCurrency, chest.softCurrency)
        : new(REWARDS.hardCurrency, chest.hardCurrency);
}
