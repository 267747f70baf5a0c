namespace Tavlox.Server.Progress;

/// <summary>A series of goals on one statistic. The texts of level n are the terms Term + n and Term + n + "Desc".</summary>
sealed record Achievement(int Id, string Stat, string Term, Achievement.Step[] Levels)
{
    const int FirstChestId = 1000;
    const int ChestIdsEach = 100;

    public int ChestId(int level) => FirstChestId + Id * ChestIdsEach + level;

    /// <summary>The game learns the reward of each level from a chest of the catalogue.</summary>
    public IEnumerable<Chest> Chests() =>
        Levels.Select((step, index) => new Chest(ChestId(index + 1), "Achievement") { Coins = step.Coins, Gems = step.Gems });

    public object ToJson() => new
    {
        idInfoAchievement = Id,
        onStat = Stat,
        ApiInfoAchievementLevel = Levels.Select((step, index) => new
        {
            level = index + 1,
            name = Term + (index + 1),
            conditionValue = step.Goal,
            apiInfoChestIdInfoChest = ChestId(index + 1),
        }),
    };

    public sealed record Step(int Goal, int Coins = 0, int Gems = 0);
}
