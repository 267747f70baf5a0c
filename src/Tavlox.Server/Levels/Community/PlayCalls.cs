namespace Tavlox.Server.Levels;

/// <summary>Playing a published level: starting, dying, respawning, winning, voting, reporting, and its author's loot.</summary>
static class PlayCalls
{
    const int MaxReason = 4;
    const int FirstPlayOnlyReason = 3;
    const int MaxCommentaryLength = 2000;

    public static void Map(Routes routes)
    {
        routes.Get("ApiLevelScores/play", Start).Writing();
        routes.Get("ApiLevelScores/playAsGuest", call => Playable(call, LevelAccess.Published(call), score: null)).GuestDownload();
        routes.Get("ApiLevelScores/hasAlreadyPlayThisLevel", call => new { hasPlay = Play.Find(call) is not null });
        routes.Patch("ApiLevelScores/death", call => Act(call, play => play.Die())).Refused(Refusal.Quietly);
        routes.Patch("ApiLevelScores/levelSucceed", Win);
        routes.Patch("ApiLevelScores/giveAFunGradeToALevel", Vote).Refused(Refusal.Quietly);
        routes.Get("ApiLevelScores/getRespawnPriceByLevel", GetRespawnPrice);
        routes.Patch("ApiLevelScores/buyRespawn", call => Act(call, play => play.BuyRespawn())).Refused(Refusal.Quietly);
        routes.Patch("ApiLevelScores/resetNbRespawn", ResetRespawnPrice).Refused(Refusal.Quietly);
        routes.Post("ApiLevelReports/reportLevelData", Report);
        routes.Patch("ApiUsersData/acquireMyCurrencyStockedInLevel", CollectLoot);
        routes.Patch("ApiLevelDataPublishes/incrementNbFakePlays", AddFakePlay).Refused(Refusal.Quietly);
    }

    static object Start(Call call)
    {
        var play = Play.Start(call, call.Form.Has("IdUserShare") ? call.Form.Text("IdUserShare", 256) : null);
        return Playable(call, play.Publication, play.Score);
    }

    internal static readonly (PreparedJson, PreparedJson) Markers = (PreparedJson.Marker('E'), PreparedJson.Marker('P'));

    // A published level is sent as it was prepared when it was published, rather than read and written anew.
    static object Playable(Call call, Publication publication, Score? score)
    {
        var level = publication.Level;
        if (LevelBody.Prepared(call, level) is not (var elements, var polygons))
            return new { ApiLevelData = LevelJson.Of(level, publication.AuthorName, publication, score, LevelBody.Load(call.Db, level)) };

        var answer = new { ApiLevelData = LevelJson.Of(level, publication.AuthorName, publication, score, prepared: Markers) };
        return Reply.Json(answer, (Markers.Item1, elements), (Markers.Item2, polygons));
    }

    static object Win(Call call)
    {
        var play = Play.Resume(call);
        play.Win(Score.ReadTime(call.Form), call.Form.Int("Score", 0));
        return new { ApiUserData = PlayerJson.Profile(call, play.Score.LastReward), ApiUserStat = PlayerJson.Statistics(call) };
    }

    static object Vote(Call call) => Act(call, play => play.Vote(call.Form.Int("FunGrade", 1, 5)));

    static object GetRespawnPrice(Call call)
    {
        var price = Play.Resume(call).RespawnPrice;
        var (quantity, currency) = price.Gems > 0 ? (price.Gems, "hc") : (price.Coins, "sc");
        return new { ApiLevelScore = new { quantity, currency } };
    }

    // The price goes back down when an attempt ends in a win or a new play starts, whatever the game asks.
    static object ResetRespawnPrice(Call call) => Act(call, play =>
    {
        if (!play.Score.Playing)
            play.Score.RespawnsBought = 0;
    });

    static object Act(Call call, Action<Play> act)
    {
        act(Play.Resume(call));
        return Reply.Done;
    }

    // Anyone who browses sees a level's name and picture; what is inside it only a player can judge.
    static object Report(Call call)
    {
        var reason = call.Form.Int("Reason", 1, MaxReason);
        var levelId = (reason < FirstPlayOnlyReason ? LevelAccess.Published(call) : Play.Resume(call).Publication).LevelId;
        var report = call.Db.Reports.Find(levelId, call.PlayerId)
            ?? call.Db.Add(new Report { LevelId = levelId, PlayerId = call.PlayerId }).Entity;
        report.Reason = reason;
        report.Commentary = call.Form.Text("Commentary", MaxCommentaryLength);
        report.SentAt = call.Now;
        return Reply.Done;
    }

    static object CollectLoot(Call call)
    {
        var publication = LevelAccess.OwnPublished(call);
        call.Player.Earn(new Money(publication.LootCoins, publication.LootGems));
        (publication.LootCoins, publication.LootGems) = (0, 0);
        return new { ApiUserData = PlayerJson.Profile(call) };
    }

    // The first-time flow shows a new author one play of their level. A repeat succeeds too, and says that it counted
    // nothing, so that the game counts no step of an achievement that the server did not.
    static object AddFakePlay(Call call)
    {
        var publication = LevelAccess.OwnPublished(call);
        var counted = Claim.TryMake(call, "fake play");
        if (counted)
        {
            publication.FakePlays++;
            publication.LootCoins += call.Economy.LootPerPlayer;
            Counters.Add(call.Db, call.PlayerId, Stat.NbTimeLevelPlayedByOtherPlayer);
        }

        return new { counted };
    }
}
