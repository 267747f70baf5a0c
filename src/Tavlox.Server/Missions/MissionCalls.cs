/*
 * Lists the missions, opens one and takes its finish, with the stars in the player's scores
 * deciding both what is paid and what is open. Load sets Playing and LastPlayedAt on the score;
 * Finish refuses without that mark and holds the claimed time and the pace against that moment, so
 * a Load has to come first. Both pass through Unlocked, which refuses a mission for want of stars
 * or of finished predecessors.
 */
namespace Tavlox.Server.Missions;

/// <summary>Listing, playing and finishing missions.</summary>
static class MissionCalls
{
    const int MaxStars = 3;

    public static void Map(Routes routes)
    {
        routes.Get("ApiMissions/findAllMissionPreview", List);
        // Load is a GET that changes the score and the counters, hence Writing; List only reads.
        routes.Get("ApiMissions/playMissionLevel", Load).Writing();
        routes.Patch("ApiMissions/missionSucceed", Finish);
    }

    static object List(Call call)
    {
        var scores = ScoresOf(call);
        var missions = Mission.All(call.Db).OrderBy(mission => mission.Island).ThenBy(mission => mission.Level.MapIndex).ToList();
        return new
        {
            Result = missions.Select(mission => new
            {
                ApiLevelData = LevelJson.Of(mission.Level, Publication.HouseAuthor),
                ApiMission = mission.ToJson(inList: true),
                ApiLevelScore = LevelJson.Of(scores.GetValueOrDefault(mission.LevelId)),
            }),
        };
    }

    // Here the score's key has a lower-case l.
    static object Load(Call call)
    {
        var mission = Unlocked(call);
        var score = ScoreOf(call, mission);
        (score.Playing, score.LastPlayedAt) = (true, call.Now);
        Counters.AllowOnePlay(call, call.Backend.LevelFigures.Of(call, mission.Level));
        return new
        {
            Result = new
            {
                ApiLevelData = LevelJson.Of(mission.Level, Publication.HouseAuthor, body: LevelBody.Load(call.Db, mission.Level)),
                ApiMission = mission.ToJson(inList: false),
                ApilevelScore = LevelJson.Of(score),
            },
        };
    }

    // Only stars beyond the player's best count and pay, so the same finish twice pays once; and only a mission that the
    // player has opened, and not finished since, can be finished, and no sooner than it can be played.
    static object Finish(Call call)
    {
        var mission = Unlocked(call);
        // Looks the score up without ScoreOf, so that a finish creates none: null fails the
        // pattern below just as a score that is not being played does.
        var score = call.Db.Scores.Find(call.PlayerId, mission.LevelId);
        Refusal.If(score is not { Playing: true }, "That mission was not opened.");
        var seconds = Score.ReadTime(call.Form);
        Play.RefuseLongerThanPlay(call, seconds, score.LastPlayedAt);
        MissionPace.RefuseTooSoon(call, mission, score.LastPlayedAt);
        // With a best of 2, sending 3 gives 1 new star and sending 1 gives 0, so the best does not
        // fall and a mission pays for 3 stars in all.
        var newStars = Math.Max(0, call.Form.Int("Stars", 0, MaxStars) - score.Stars);
        // True at the first stars only, so a mission counts once as succeeded; a finish with 0
        // stars leaves that open.
        if (newStars > 0 && score.Stars == 0)
        {
            Counters.Add(call.Db, call.PlayerId, Stat.NbMissionLevelSucceed);
            var ofItsType = mission.Type == MissionType.Code ? Stat.CodeMissionsSucceeded : Stat.BuildMissionsSucceeded;
            Counters.Add(call.Db, call.PlayerId, ofItsType);
        }

        score.Stars += newStars;
        score.LastPlayedAt = call.Now;
        // RefuseTooSoon lets a mission with a placeable teleporter end below the Floor, so a time
        // that short is told apart here.
        score.Win(call.Now, seconds, call.Form.Int("Score", 0), isRun: seconds >= call.Backend.LevelFigures.Of(call, mission.Level).Floor);
        Counters.Add(call.Db, call.PlayerId, Stat.NbTotalStars, newStars);

        var coins = newStars * call.Economy.CoinsPerStar;
        call.Player.Earn(new Money(coins), newStars * call.Economy.WinXp);
        call.Player.RewardToDouble = coins;
        return new
        {
            Result = new
            {
                ApiUserStat = PlayerJson.Statistics(call),
                ApiLevelScore = LevelJson.Of(score),
                rewards = new[] { new { softCurrency = coins } },
            },
        };
    }

    static Score ScoreOf(Call call, Mission mission) => call.Db.Scores.Find(call.PlayerId, mission.LevelId)
        ?? call.Db.Add(new Score { PlayerId = call.PlayerId, LevelId = mission.LevelId }).Entity;

    static Mission Unlocked(Call call) => Unlocked(call, Mission.Named(call));

    /// <summary>Refuses a mission that the player has not opened yet: to play it or to take a copy of it.</summary>
    public static Mission Unlocked(Call call, Mission mission)
    {
        if (call.IsDesigner || mission.Level.MapIndex <= 1)
            return mission;

        var scores = ScoresOf(call);
        // An id without a mission is dropped, since it could otherwise keep this one locked for
        // good.
        var previous = (mission.ReadData()?.PreviousIds ?? []).Where(id => call.Db.Missions.Find(id) is not null);
        // A missing score is null and counts as unfinished, like one with 0 stars.
        Refusal.If(
            scores.Values.Sum(score => score.Stars) < mission.StarsToUnlock
            || previous.Any(id => scores.GetValueOrDefault(id) is not { Stars: > 0 }),
            "That mission is still locked.");
        return mission;
    }

    /// <summary>
    /// The bound on LevelId keeps stars from other levels out of the sum in Unlocked.
    /// </summary>
    static Dictionary<int, Score> ScoresOf(Call call) => call.Db.Scores
        .Where(score => score.PlayerId == call.PlayerId && score.LevelId <= Level.MaxMissionId)
        .ToDictionary(score => score.LevelId);
}
