/*
 * Plays through the rewards and progress of an account: daily quests, achievements, honour and
 * seasons, tutorials and the road given to a new player. Calls go through signed-up clients, and
 * local functions repeat a request so that each answer shows the state at that moment. PassDays
 * moves the server's clock where a day or season must end, and Arrange writes to the database
 * where playing up to a state would take too long.
 */
namespace Tavlox.Server.Tests;

public sealed class ProgressTests : ServerTest
{
    /// <summary>
    /// The catalogue number of the enemy that ServerTest defines.
    /// </summary>
    const int Blob = 4603;

    [Fact]
    public void Daily_rewards_are_earned_by_winning_and_given_once_a_day()
    {
        var ann = SignUp();
        Answer Quests() => ann.Get("ApiLevelData/getPublishLevelPreviewOfTheDay");
        Answer ClaimOne() => ann.Get("UserRewards/retrieveRewardDailyMissionX", new { X = 1 });
        Answer ClaimAll() => ann.Get("UserRewards/retrieveRewardAllDailyMissionCompleted");

        // The day passes after the body, so the second round starts with yesterday's rewards
        // claimed and shows that they can be earned anew.
        for (var day = 0; day < 2; day++, PassDays(1))
        {
            Assert.Equal(Now, Quests().Date);
            Assert.True(Quests().Bool("ApiLevelsData.0.DailyMission.rewardAvailable"));
            ClaimOne().Refused();
            ClaimAll().Refused();

            // The balance is taken from the answer to the win, so the rise at the claim is the
            // quest's own coins. Quest X = 1 is paid from index 0 of QuestCoins.
            var coins = ann.PlayAndWin(HouseLevel, "10").Int("ApiUserData.softCurrency");
            // The date is that of the win, since nothing has been claimed yet. It is written in
            // UTC with exactly three digits of milliseconds.
            Assert.Equal($"{Now:yyyy-MM-dd'T'HH:mm:ss.fff}Z", Quests().Text("ApiLevelsData.0.ApiLevelScore.lastRewardDate"));
            Assert.Equal(coins + Economy.QuestCoins[0], ClaimOne().Int("UserReward.userData.softCurrency"));
            Assert.Equal(Economy.QuestChest, ClaimAll().Int("UserReward.Chests.0.idChest"));
            ClaimOne().Refused();
            ClaimAll().Refused();
            Assert.False(ann.Me().Bool("ApiUser.DailyMissionRewards"));
        }
    }

    [Fact]
    public void An_achievement_level_is_collected_when_reached_and_once()
    {
        var ann = SignUp();
        // Found by its stat, so goal and coins come from the catalogue and the test holds if they
        // change. Single fails if two achievements share the stat.
        var fighter = Server.Backend.Catalogue.Achievements.Single(achievement => achievement.Stat == "ENEMY_KILLED");
        Answer Collect(int level) =>
            ann.Post("ApiUserAchievements/achievementAchieve", new { IdInfoAchievement = fighter.Id, level });
        Answer Count(int by) => ann.Patch("ApiUserStats/incrementStat", new { StatName = fighter.Stat, incrementBy = by });

        Collect(1).Refused();
        Count(-1).Refused();
        // Ann first plays a level that holds as many Blobs as the goal asks for, so the kills she
        // then reports could have happened there.
        ann.Play(PublishLevelHolding(SignUp("bob"), Blob, fighter.Levels[0].Goal)).Accepted();
        Count(fighter.Levels[0].Goal).Accepted();
        Collect(1).Accepted();
        Collect(1).Refused();
        Collect(2).Refused();

        // One payment on top of the starting coins: the refused claims, before and after, added
        // nothing.
        Assert.Equal(Economy.StarterCoins + fighter.Levels[0].Coins, ann.Coins);
        Assert.Equal(1, ann.Me().Int("ApiUser.ApiUserAchievement.0.unlockedLevel"));
    }

    [Fact]
    public void Ending_or_leaving_the_creation_tutorial_earns_the_first_achievement_once()
    {
        var (ann, bob, cid) = (SignUp(), SignUp("bob"), SignUp("cid"));
        Answer Collect(Client player) =>
            player.Post("ApiUserAchievements/achievementAchieve", new { IdInfoAchievement = 1, level = 1 });
        // Sends the given number of steps one call at a time and expects each to be accepted.
        void Steps(Client player, int count)
        {
            for (var step = 0; step < count; step++)
                player.Patch("ApiUsersData/tutorialStepAchieveByType", new { TutorialType = 1 }).Accepted();
        }

        // The tutorial ends at its tenth step: after nine the reward is still refused, after one
        // more it is due.
        Steps(ann, 9);
        Collect(ann).Refused();
        Steps(ann, 1);
        Collect(ann).Accepted();
        Collect(ann).Refused();

        // Bob takes no step at all, so leaving is enough by itself.
        bob.Patch("ApiUsersData/tutorialAbortByType", new { TutorialType = 1 }).Accepted();
        Collect(bob).Accepted();

        // Only the first level, and only through this tutorial.
        Steps(cid, 10);
        cid.Post("ApiUserAchievements/achievementAchieve", new { IdInfoAchievement = 2, level = 1 }).Refused();
    }

    // The first-time flow tells a new author that a first player is trying their level: its card says so too.
    [Fact]
    public void The_one_fake_play_of_an_account_reaches_the_first_level_of_its_achievement_and_shows_on_the_level()
    {
        var (ann, bob) = (SignUp(), SignUp("bob"));
        var draft = ann.NewLevel();
        var published = ann.Publish(draft, "Credited");
        var level = new { IdLevelData = published };

        // The repeated call is answered, not refused, and "counted" tells that it changed nothing.
        Assert.True(ann.Patch("ApiLevelDataPublishes/incrementNbFakePlays", level).Bool("counted"));
        Assert.False(ann.Patch("ApiLevelDataPublishes/incrementNbFakePlays", level).Bool("counted"));

        Assert.Equal(1, ann.Stat("nbTimeLevelPlayedByOtherPlayer"));
        ann.Post("ApiUserAchievements/achievementAchieve", new { IdInfoAchievement = 8, level = 1 }).Accepted();
        Assert.Equal([1, 1, 1], Plays());

        // A real play by another player comes on top of the fake one, in the author's stat and in
        // the level's count alike.
        bob.PlayAndWin(published);
        Assert.Equal(2, ann.Stat("nbTimeLevelPlayedByOtherPlayer"));
        Assert.Equal([2, 2, 2], Plays());
        // Only real plays tell how hard a level is.
        Assert.Equal(100, ann.Load(draft).Number("ApiLevelData.ApiLevelDataPublishFrom.difficulty"));

        // Reads the count where it is shown: in the author's own list, in bob's search and on the
        // loaded draft. The three must agree.
        double[] Plays() =>
        [
            ann.Get("ApiLevelData/getUserLevelPreview").Number("ApiLevelsData.0.ApiLevelDataPublishFrom.nbPlays"),
            bob.Get("ApiLevelData/getPublishLevelPreviewBySearchBar", new { Keyword = "Credited", Page = 1, Limit = 27 })
                .Number("ApiLevelsData.0.ApiLevelDataPublish.nbPlays"),
            ann.Load(draft).Number("ApiLevelData.ApiLevelDataPublishFrom.nbPlays"),
        ];
    }

    [Fact]
    public void Honour_ranks_players_and_a_season_ends_with_one_chest()
    {
        var (ann, bob) = (SignUp(), SignUp("bob"));
        Answer Claim() => bob.Get("UserRewards/retrieveRewardEndMonthRank");
        bob.PlayAndWin(HouseLevel);
        // Bob has honour by now, but the season is still running.
        Claim().Refused();

        var ranking = ann.Get("ApiUsersData/getTopRankingForDivision", new { XFirst = 50, Rank = 3 });
        // Highest honour first: bob with his first win, then ann with 0.
        Assert.Equal([Economy.FirstWinHonor, 0], ranking.Ints("ApiUserData", "honor"));

        // Long enough to cross the end of the month. Ann, who earned no honour, has no reward
        // waiting, while bob has.
        PassDays(31);
        Assert.False(ann.Me().Bool("ApiUser.ApiUserData.endSeasonRewards"));
        Assert.True(bob.Me().Bool("ApiUser.ApiUserData.endSeasonRewards"));
        // Claiming also starts the new season with half of the old honour.
        Assert.Equal(Economy.FirstWinHonor / 2, Claim().Int("UserReward.userData.honor"));
        Claim().Refused();
    }

    // Thresholds 30, 250 (the second division) and 7200 (the last rank): reaching one is not yet passing it.
    [Theory]
    [InlineData(0, 0)]
    [InlineData(30, 0)]
    [InlineData(31, 1)]
    [InlineData(250, 4)]
    [InlineData(251, 10)]
    [InlineData(7200, 43)]
    [InlineData(7201, 44)]
    public void A_rank_is_reached_one_point_past_its_threshold(int honor, int rank)
    {
        var ann = SignUp();
        // Single works because ann's is the only account, and it would throw if the test signed up
        // another. Writing honour is enough, as the rank read below follows from it: 31 gives 1,
        // and from 250 to 251 it goes from 4 straight to 10.
        Arrange(db => db.Players.Single().Honor = honor);
        Assert.Equal(rank, ann.Me().Int("ApiUser.ApiUserData.rank"));

        // The division's board lists the player in the division that their rank is in.
        var board = ann.Get("ApiUsersData/getTopRankingForDivision", new { XFirst = 50, Rank = rank });
        Assert.Equal([rank], board.Ints("ApiUserData", "rank"));
    }

    [Fact]
    public void Tutorial_steps_advance_reset_and_stay_over()
    {
        var ann = SignUp();
        // Makes one tutorial call of the given kind and returns the step that the account then
        // stands at.
        int Step(string call) =>
            ann.Patch($"ApiUsersData/tutorial{call}ByType", new { TutorialType = 3 }).Int("ApiUserData.adventureTutorialStep");

        // A new account's tutorials lie ahead of it, at their first step.
        string[] calls = ["StepAchieve", "Reset", .. Enumerable.Repeat("StepAchieve", 6), "Abort", "StepAchieve"];
        // Forward to 1, back to 0, then six steps that stop at 5, so the sixth changes nothing.
        // Aborting sets -1, and a further step does not bring the tutorial back.
        Assert.Equal([1, 0, 1, 2, 3, 4, 5, 5, -1, -1], calls.Select(Step).ToList());
    }

    [Fact]
    public void Tutorial_progress_moves_only_the_asker_and_one_step_at_a_time()
    {
        var (ann, bob) = (SignUp(), SignUp("bob"));
        int Step(Answer answer) => answer.Int("ApiUserData.fastPublishStep");
        // Puts both players at step 0, so that any move by either shows.
        ann.Patch("ApiUsersData/tutorialResetByType", new { TutorialType = 5 }).Accepted();
        bob.Patch("ApiUsersData/tutorialResetByType", new { TutorialType = 5 }).Accepted();

        // The request names bob's id and step 9. Both are ignored: ann moves from 0 to 1 and bob
        // stays where he was.
        var asked = ann.Patch("ApiUsersData/tutorialStepAchieveByType", new { TutorialType = 5, IdUser = bob.Id, Step = 9 });
        Assert.Equal(1, Step(asked));
        Assert.Equal(0, bob.Me().Int("ApiUser.ApiUserData.fastPublishStep"));
    }

    /// <summary>
    /// The number follows the group, 10310 for 3 and 10510 for 5. With the split on, a language
    /// other than English gets one of two numbers, so the test accepts either.
    /// </summary>
    [Theory]
    [InlineData(0, false, "fr-FR", new[] { 10510 })]
    [InlineData(3, false, "EN", new[] { 10310 })]
    [InlineData(5, true, "EN", new[] { 10510 })]
    [InlineData(5, true, "fr-FR", new[] { 10110, 10210 })]
    public void A_new_account_takes_the_road_the_server_is_set_to(int group, bool splits, string language, int[] expected)
    {
        // Group 0 keeps the server as it ships.
        if (group != 0)
            Options = Options with { FirstSteps = new() { Group = group, SplitsOtherLanguages = splits } };
        // The server starts with this call, so Options must be set by now. The object passed here
        // replaces the default language of Register.
        var ann = SignedIn(Register("ann", new { Language = language }));

        Assert.Contains(ann.Me().Int("ApiUser.ApiUserData.ABTestingNumber"), expected);
    }

    [Fact]
    public void A_level_reward_is_never_doubled_for_a_video_that_nothing_vouches_for()
    {
        var ann = SignUp();
        ann.PlayAndWin(HouseLevel);
        var coins = ann.Coins;

        // Even the exact amount just won is refused, so it is not the size of the claim that
        // decides.
        ann.Post("UserRewards/OnRewardingAdFinished", new { toAdd = Economy.WinCoins }).Refused();
        ann.Post("UserRewards/OnRewardingAdFinished", new { toAdd = 99999 }).Refused();
        Assert.Equal(coins, ann.Coins);
    }
}
