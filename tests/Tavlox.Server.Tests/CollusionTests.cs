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
