using Tavlox.Server.Levels;

namespace Tavlox.Server.Tests;

/// <summary>Accounts that publish, play and delete levels for each other, or for themselves, to mint coins and progress.</summary>
public sealed class CollusionTests : ServerTest
{
    const int Publisher = 2;

    // A script may call faster than a person plays; here it is not slowed, as if spread over many instances.
    public CollusionTests() => Options = Options with { CallsPerSecond = 10_000 };

    [Fact]
    public void Two_accounts_that_make_and_win_empty_levels_for_each_other_earn_no_more_than_a_friend_who_plays_a_few()
    {
        var (ann, bob) = (SignUp(), SignUp("bob"));
        void Turns(int turns)
        {
            for (var turn = 0; turn < turns; turn++)
            {
                var draft = ann.NewLevel();
                var level = ann.Publish(draft);
                bob.Get("APILevelScores/play", new { IdLevelData = level, IdUserShare = ann.Id }).Accepted();
                bob.Win(level, "0,01").Accepted();
                bob.Vote(level, 5).Accepted();
                ann.Patch("ApiUsersData/acquireMyCurrencyStockedInLevel", new { IdLevelData = draft }).Accepted();
                ann.Delete("ApiLevelData/deleteLevel", new { IdLevelData = draft }).Accepted();
            }

            ann.Get("ApiUserStats/getRewardsForSharingLevels").Accepted();
        }

        // Three of an author's levels a day pay their player, and their author, as they would pay a friend's plays.
        var (annPerLevel, bobPerLevel) = (Economy.LootPerPlayer + Economy.CoinsPerShare, Economy.WinCoins);
        Turns(100);
        Assert.Equal(Economy.StarterCoins + PaidPlays.LevelsPerAuthorPerDay * annPerLevel, ann.Coins);
        Assert.Equal(Economy.StarterCoins + PaidPlays.LevelsPerAuthorPerDay * bobPerLevel, bob.Coins);
        int[] counted = [bob.Stat("nbLevelSucceed"), bob.Stat("communityLevelsPlayed"), bob.Stat("levelsMarked"),
            ann.Stat("nbTimeLevelPlayedByOtherPlayer")];
        Assert.All(counted, count => Assert.Equal(PaidPlays.LevelsPerAuthorPerDay, count));
        Assert.Equal((0, 0), (ann.Stat("levelsPublished"), ann.Stat("fourToFiveStarsLevels")));

        PassDays(1);
        Turns(1);
        Assert.Equal(Economy.StarterCoins + (PaidPlays.LevelsPerAuthorPerDay + 1) * bobPerLevel, bob.Coins);
    }

    [Fact]
    public void A_friend_s_five_stars_on_kept_empty_levels_count_as_well_rated_no_more_often_than_plays_pay_and_a_stranger_s_still_do()
    {
        var (ann, bob, cat) = (SignUp(), SignUp("bob"), SignUp("cat"));
        var drafts = Enumerable.Range(1, 6).Select(slot => ann.NewLevel(slot)).ToList();
        var levels = drafts.Select(draft => ann.Publish(draft)).ToList();
        foreach (var level in levels)
        {
            bob.PlayAndWin(level, "0,01");
            bob.Vote(level, 5).Accepted();
        }

        Assert.Equal(PaidPlays.LevelsPerAuthorPerDay, ann.Stat("fourToFiveStarsLevels"));

        // A level that waits is counted at the next vote that pays, and taken away by any vote or by its deletion alone.
        var waiting = levels[^1];
        cat.PlayAndWin(waiting, "0,01");
        cat.Vote(waiting, 4).Accepted();
        Assert.Equal(PaidPlays.LevelsPerAuthorPerDay + 1, ann.Stat("fourToFiveStarsLevels"));
        bob.Vote(levels[^2], 1).Accepted();
        ann.Delete("ApiLevelData/deleteLevel", new { IdLevelData = drafts[0] }).Accepted();
        Assert.Equal(PaidPlays.LevelsPerAuthorPerDay, ann.Stat("fourToFiveStarsLevels"));
    }

    [Fact]
    public void A_level_deleted_soon_after_publishing_stops_counting_among_its_authors_and_one_kept_a_day_counts_for_good()
    {
        var ann = SignUp();
        Answer Collect(int level) => ann.Post("ApiUserAchievements/achievementAchieve", new { IdInfoAchievement = Publisher, level });
        for (var turn = 0; turn < 22; turn++)
        {
            var draft = ann.NewLevel();
            ann.Publish(draft);
            ann.Delete("ApiLevelData/deleteLevel", new { IdLevelData = draft }).Accepted();
        }

        Assert.Equal(0, ann.Stat("levelsPublished"));
        Collect(1).Refused();

        var kept = ann.NewLevel();
        ann.Publish(kept);
        PassDays(1.5);
        ann.Delete("ApiLevelData/deleteLevel", new { IdLevelData = kept }).Accepted();
        Assert.Equal(1, ann.Stat("levelsPublished"));
        Collect(1).Accepted();
        Collect(2).Refused();
    }
}
