namespace Tavlox.Server.Levels;

/// <summary>
/// The rules of one player playing one published level. Authors earn nothing on their own, nor move its figures.
/// </summary>
sealed class Play(Call call, Publication publication, Score score)
{
    public const int GoodRating = 4;
    static readonly TimeSpan ResendWindow = TimeSpan.FromSeconds(30);

    // The game's clock starts once the level is in, after the server's; this is for the clocks of two instances.
    static readonly TimeSpan ClockSlack = TimeSpan.FromSeconds(2);

    public Publication Publication => publication;
    public Score Score => score;

    public Money RespawnPrice =>
        call.Economy.RespawnPrices[Math.Min(score.RespawnsBought, call.Economy.RespawnPrices.Length - 1)];

    bool IsAuthor => publication.Level.OwnerId == call.PlayerId;

    public static Play? Find(Call call)
    {
        var publication = LevelAccess.Published(call);
        return call.Db.Scores.Find(call.PlayerId, publication.LevelId) is { } score ? new Play(call, publication, score) : null;
    }

    public static Play Resume(Call call) => Find(call) ?? throw new Refusal("You have not played that level.");

    public static Play Start(Call call, string? sharerId)
    {
        var play = Find(call) ?? First(call, sharerId);
        play.Score.RespawnsBought = 0;
        play.CountAttempt();
        Counters.AllowOnePlay(call, call.Backend.LevelFigures.Of(call, play.Publication.Level));
        return play;
    }

    /// <summary>
    /// A death is part of the play under way: trying again from a checkpoint or the start is not another play. Only a
    /// death after a win, in an attempt that the server has not seen begin, counts one, and the game's clock runs on.
    /// </summary>
    public void Die()
    {
        Counters.Add(call.Db, call.PlayerId, Stat.NbDeath);
        if (!score.Playing)
            CountAttempt(restartsClock: false);
    }

    public void BuyRespawn()
    {
        call.Player.Pay(RespawnPrice);
        score.RespawnsBought++;
    }

    public void Win(float seconds, int points)
    {
        if (!score.Playing && score.LastTime == seconds && call.Now - score.LastWonAt < ResendWindow)
            return;

        // Restarting from the results screen starts the game's clock again, unseen by the server but after the win.
        var clockStarted = score.Playing ? score.LastPlayedAt : score.LastWonAt ?? score.LastPlayedAt;
        RefuseLongerThanPlay(call, seconds, clockStarted);

        // Restarting from the results screen does not fetch the level again.
        if (!score.Playing)
            CountAttempt();

        score.LastReward = IsAuthor ? 0 : Reward();
        call.Player.RewardToDouble = score.LastReward;
        if (!score.WonOn(call.Today) && DailyQuests.Today(call).Exists(quest => quest.LevelId == publication.LevelId))
            Counters.Add(call.Db, call.PlayerId, Stat.DailyMissionSucceeded);

        var isRun = seconds >= call.Backend.LevelFigures.Of(call, publication.Level).Floor;
        score.Win(call.Now, seconds, points, isRun);
        if (isRun && (publication.BestTime == 0 || seconds < publication.BestTime))
            (publication.BestTime, publication.BestTimeHolder) = (seconds, call.Player.Name);
    }

    public static void RefuseLongerThanPlay(Call call, float seconds, DateTime clockStarted) =>
        Refusal.If(TimeSpan.FromSeconds(seconds) > call.Now - clockStarted + ClockSlack, "That time is longer than the play.");

    public void Vote(int grade)
    {
        Refusal.If(IsAuthor, "You cannot rate your own level.");
        Refusal.If(score.LastWonAt is null, "Finish the level before you rate it.");
        var paid = PaidPlays.Pays(call, publication);
        if (score.Grade == 0 && paid)
            Counters.Add(call.Db, call.PlayerId, Stat.LevelsMarked);

        var wasGood = WellRated.Is(publication);
        publication.Vote(grade, score.Grade);
        score.Grade = grade;
        WellRated.Follow(call, publication, wasGood, paid);
    }

    static Play First(Call call, string? sharerId)
    {
        var publication = LevelAccess.Published(call);
        var score = call.Db.Add(new Score { PlayerId = call.PlayerId, LevelId = publication.LevelId }).Entity;
        var play = new Play(call, publication, score);
        if (!play.IsAuthor)
            play.Welcome(sharerId);
        return play;
    }

    // A level republished, or copied and published again, is the same level to those who have played it.
    void Welcome(string? sharerId)
    {
        publication.Players++;
        var played = $"played {publication.Level.Origin}";
        if (Claim.Made(call, played) || WasPaidForUnderFormerLineage() || !PaidPlays.Pays(call, publication))
            return;

        Claim.TryMake(call, played);

        publication.LootCoins += call.Economy.LootPerPlayer;
        publication.LootGems += publication.Players % call.Economy.PlayersPerLootGem == 0 ? 1 : 0;
        Counters.Add(call.Db, call.PlayerId, Stat.CommunityLevelsPlayed);
        CountForAuthor(Stat.NbTimeLevelPlayedByOtherPlayer, 1);

        if (sharerId is not null && sharerId != call.PlayerId && call.Db.Players.Find(sharerId) is not null)
        {
            Counters.Add(call.Db, sharerId, Stat.NbOtherLevelShared);
            Counters.Add(call.Db, sharerId, Stat.SharingRewardToGet);
        }
    }

    bool WasPaidForUnderFormerLineage() =>
        publication.Level.FormerOriginId is { } former && Claim.Made(call, $"played {former}");

    void CountAttempt(bool restartsClock = true)
    {
        score.Playing = true;
        if (restartsClock)
            score.LastPlayedAt = call.Now;
        if (!IsAuthor)
            publication.Count(plays: 1, wins: 0);
    }

    /// <summary>Counts a win, and pays for it if it is the day's first on this level. Returns the coins paid.</summary>
    int Reward()
    {
        publication.Count(plays: 0, wins: 1);
        if (score.WonOn(call.Today) || !PaidPlays.Pays(call, publication))
            return 0;

        var economy = call.Economy;
        Counters.Add(call.Db, call.PlayerId, Stat.NbLevelSucceed);
        Seasons.AddHonor(call, score.LastWonAt is null ? economy.FirstWinHonor : economy.RepeatWinHonor);
        call.Player.Earn(new Money(economy.WinCoins), economy.WinXp);
        return economy.WinCoins;
    }

    void CountForAuthor(Stat stat, int amount)
    {
        if (publication.Level.OwnerId is { } authorId)
            Counters.Add(call.Db, authorId, stat, amount);
    }
}
