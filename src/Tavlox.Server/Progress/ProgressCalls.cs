namespace Tavlox.Server.Progress;

/// <summary>Tutorial steps, statistics and achievements.</summary>
static class ProgressCalls
{
    // The game reports every five seconds.
    const int MaxIncrement = 1000;

    public static void Map(Routes routes)
    {
        routes.Patch("ApiUsersData/tutorialStepAchieveByType", Tutorials.Advance);
        routes.Patch("ApiUsersData/tutorialResetByType", Tutorials.Reset);
        routes.Patch("ApiUsersData/tutorialAbortByType", Tutorials.Abort);
        routes.Patch("ApiUsersData/setABTesting", SetAbTestingNumber);
        routes.Patch("ApiUserStats/incrementStat", Increment).Refused(Refusal.Quietly);
        routes.Post("ApiUserAchievements/achievementAchieve", Achieve);
    }

    static object SetAbTestingNumber(Call call)
    {
        call.Player.AbTestingNumber = call.Form.Int("ABTestValue", 0);
        return Reply.Done;
    }

    // The game also reports votes and plays, which the server has already counted as they happened. What only the game
    // sees happen is taken within what the server let happen, so that no script collects an achievement's levels at once.
    static object Increment(Call call)
    {
        Refusal.If(!Counters.Named.TryGetValue(call.Form.Text("StatName", 64), out var counter), "No such statistic.");
        var amount = call.Form.Int("incrementBy", 0, MaxIncrement);
        if (counter.CountedByGame)
            Counters.AddAsPlayed(call, counter.Stat, amount);
        return new { updatedStat = PlayerJson.Statistics(call) };
    }

    static object Achieve(Call call)
    {
        var id = call.Form.Int("IdInfoAchievement");
        var achievement = Array.Find(call.Catalogue.Achievements, known => known.Id == id)
            ?? throw new Refusal("No such achievement.");
        var level = call.Form.Int("level", 1, achievement.Levels.Length);
        var progress = call.Db.Achievements.Find(call.PlayerId, id)
            ?? call.Db.Add(new AchievementProgress { PlayerId = call.PlayerId, Id = id }).Entity;
        Refusal.If(level != progress.Level + 1, "That is not the next level to collect.");

        var count = Counters.Get(call.Db, call.PlayerId, Counters.Named[achievement.Stat].Stat);
        Refusal.If(count < achievement.Levels[level - 1].Goal && !Tutorials.EarnsFirstAchievement(call.Player, id, level),
            "That level is not reached yet.");
        progress.Level = level;
        return new { ApiChest = ChestOpening.Open(call, achievement.ChestId(level)) };
    }
}
