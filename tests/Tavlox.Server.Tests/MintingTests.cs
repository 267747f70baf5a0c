/*
 * Calls the reward routes out of turn, too often or with inflated figures, and checks that money,
 * statistics and records grow only by what the server itself drew or saw happen. A typical test
 * signs up its players, makes an honest claim beside the false ones, and compares the balance or
 * count with the honest share. Levels are also copied, republished and taken through a database
 * upgrade, to show that a payment follows a level's lineage and not its id. PassDays and Runs move
 * the server's clock where a day or the length of a play matters.
 */
using Tavlox.Server.Catalogue;
using Tavlox.Server.Shop;

namespace Tavlox.Server.Tests;

/// <summary>Each reward route, called as a script would call it to make money or progress out of nothing.</summary>
public sealed class MintingTests : ServerTest
{
    const int Blob = 4603;

    [Fact]
    public void A_card_pays_once_what_the_server_drew_and_a_spin_is_drawn_only_while_the_day_has_one()
    {
        var ann = SignUp();
        Answer Draw() => ann.Post("ApiUsersData/drawCard", new { });
        Answer Collect(int amount, int type, bool watched = false) => ann.Post(
            "UserRewards/OnRewardingAdFinishedAndCardPlayed", new { toAdd = amount, rewardType = type, hasWatchedAd = watched });
        Money Balance() => new(ann.Coins, ann.Gems);

        // Nothing has been drawn yet, so there is no card to collect.
        Collect(10, CardPrize.CoinType).Refused();
        for (var spin = 1; spin <= Economy.SpinsPerDay; spin++)
        {
            var card = Draw().Accepted();
            // Drawing again before the card is collected must return the same card and use up no
            // further spin.
            var again = Draw().Accepted();
            Assert.Equal((card.Int("CardPrize.id"), spin), (again.Int("CardPrize.id"), again.Int("ApiUserData.nbSpin")));

            // Single requires each prize id to be unique across all the groups in CardPrizes.
            var prize = Economy.CardPrizes.SelectMany(prizes => prizes).Single(known => known.Id == card.Int("CardPrize.id"));
            var (amount, type) = (card.Int("CardPrize.amount"), card.Int("CardPrize.rewardType"));
            Assert.Equal((prize.Amount, prize.RewardType), (amount, type));
            var before = Balance();
            // A refused claim must leave the card in hand, since the honest claim below still has
            // to be accepted.
            Collect(amount * 2, type, watched: true).Refused();
            // The sum of both types less this one gives the other: a coin card is claimed as gems,
            // a gem card as coins.
            Collect(amount, CardPrize.CoinType + CardPrize.GemType - type).Refused();
            Assert.Equal(before, Balance());

            // No advert service can vouch for the video here, so it doubles nothing.
            Collect(amount, type, watched: true).Accepted();
            Collect(amount, type).Refused();
            Assert.Equal(before with { Coins = before.Coins + prize.Coins, Gems = before.Gems + prize.Gems }, Balance());
        }

        // The game's own report of no spins used is accepted, but it must not give any back.
        ann.Patch("ApiUsersData/updateNbSpin", new { nbSpinUsed = 0 }).Accepted();
        Draw().Refused();
        PassDays(1);
        Assert.Equal(1, Draw().Accepted().Int("ApiUserData.nbSpin"));
    }

    [Fact]
    public void A_statistic_that_the_game_counts_rises_by_no_more_than_the_server_let_happen()
    {
        var (ann, bob) = (SignUp(), SignUp("bob"));
        // Returns the total after the call, not the rise. Any stat other than ENEMY_KILLED is read
        // from objectsReprogrammed, so a third one needs an arm of its own.
        int Count(string stat, int by) => ann.Patch("ApiUserStats/incrementStat", new { StatName = stat, incrementBy = by })
            .Accepted().Int("updatedStat." + stat switch { "ENEMY_KILLED" => "enemiesKilled", _ => "objectsReprogrammed" });
        var blobs = PublishLevelHolding(bob, Blob, 3);
        // The three blobs in the level and the allowance for copies; a report of 1000 kills is cut
        // down to this.
        const int Killable = 3 + Levels.LevelFigures.MostCopies;

        Assert.Equal(0, Count("ENEMY_KILLED", 1000));
        ann.Play(HouseLevel).Accepted();
        Assert.Equal(0, Count("ENEMY_KILLED", 1000));
        ann.Play(blobs).Accepted();
        Assert.Equal(Killable, Count("ENEMY_KILLED", 1000));
        // The play's allowance is already spent, so the total stays where it was.
        Assert.Equal(Killable, Count("ENEMY_KILLED", 1000));

        // Plays started one after another let no more through than one.
        ann.Play(blobs).Accepted();
        ann.Play(blobs).Accepted();
        // One share comes from the first play and one from the two plays just started, not three
        // in all.
        Assert.Equal(2 * Killable, Count("ENEMY_KILLED", 1000));
        Answer Collect(int level) => ann.Post("ApiUserAchievements/achievementAchieve", new { IdInfoAchievement = 7, level });
        Collect(1).Accepted();
        Collect(2).Accepted();
        Collect(3).Refused();

        var draft = ann.NewLevel();
        ann.Place(draft, 1).Accepted();
        Assert.Equal(0, Count("OBJECTS_REPROGRAMMED", 10));
        // Three saves of one element, one of them empty and one a repeat, let the count rise by
        // one of the ten asked for.
        foreach (var program in (string[])["[]", """[{"argText":"a"}]""", """[{"argText":"a"}]"""])
            ann.Patch("ApiElementCodes/patchElementCode", new { IdLevelData = draft, IdElement = 1, CodeBlock = program }).Accepted();
        Assert.Equal(1, Count("OBJECTS_REPROGRAMMED", 10));
    }

    [Fact]
    public void A_level_pays_its_author_and_sharer_once_a_player_however_often_it_is_published_again()
    {
        var (ann, bob, cat) = (SignUp(), SignUp("bob"), SignUp("cat"));
        var first = ann.NewLevel(1);
        var published = ann.Publish(first);
        void PlayShared(int level) =>
            cat.Get("APILevelScores/play", new { IdLevelData = level, IdUserShare = bob.Id }).Accepted();
        void CollectLoot(int draft) =>
            ann.Patch("ApiUsersData/acquireMyCurrencyStockedInLevel", new { IdLevelData = draft }).Accepted();

        PlayShared(published);
        CollectLoot(first);
        // The copy is published under a new id but belongs to the same lineage, so cat's second
        // play must earn nothing more.
        var second = ann.Post("ApiLevelData/makePersonalCopy", new { IdLevelData = published, MapIndex = 2 })
            .Int("ApiLevelData.idLevelData");
        ann.Delete("ApiLevelData/deleteLevel", new { IdLevelData = first }).Accepted();
        var republished = ann.Publish(second);
        PlayShared(republished);
        CollectLoot(second);

        Assert.NotEqual(published, republished);
        // Only one LootPerPlayer is added, though cat played twice and ann collected twice.
        Assert.Equal(Economy.StarterCoins + Economy.LootPerPlayer, ann.Coins);
        Assert.Equal(1, ann.Stat("nbTimeLevelPlayedByOtherPlayer"));
        Assert.Equal((1, 1), (bob.Stat("nbOtherLevelShared"), bob.Stat("sharingRewardToGet")));
    }

    [Fact]
    public void Levels_begun_from_one_template_pay_each_of_their_authors()
    {
        const int Template = 1002;
        WriteContent("levels/template.txt", $"id {Template}\nname \"Start here\"\ntemplate\n{Map}");
        var (ann, bob, cat) = (SignUp(), SignUp("bob"), SignUp("cat"));
        foreach (var author in (Client[])[ann, bob])
        {
            var copy = author.Post("ApiLevelData/makePersonalCopy", new { IdLevelData = Template, MapIndex = 1 })
                .Int("ApiLevelData.idLevelData");
            cat.Play(author.Publish(copy)).Accepted();
            author.Patch("ApiUsersData/acquireMyCurrencyStockedInLevel", new { IdLevelData = copy }).Accepted();
            Assert.Equal((Economy.StarterCoins + Economy.LootPerPlayer, 1), (author.Coins, author.Stat("nbTimeLevelPlayedByOtherPlayer")));
        }

        // Each copy of a template begins a lineage of its own, so cat's plays count once for ann
        // and once for bob.
        Assert.Equal(2, cat.Stat("communityLevelsPlayed"));
    }

    // Before, every copy of a template took the template's lineage, and a player's claim was made under it.
    [Fact]
    public void An_upgrade_gives_old_copies_of_a_template_lineages_of_their_own_and_pays_nobody_twice_for_one()
    {
        const int Template = 1002;
        WriteContent("levels/template.txt", $"id {Template}\nname \"Start here\"\ntemplate\n{Map}");
        var (ann, bob, cat, dan) = (SignUp(), SignUp("bob"), SignUp("cat"), SignUp("dan"));
        int CopyAndPublish(Client author, int source, int slot) => author.Publish(author
            .Post("ApiLevelData/makePersonalCopy", new { IdLevelData = source, MapIndex = slot }).Int("ApiLevelData.idLevelData"));
        // With annsAgain these make three levels in two lineages: ann's level and its copy, and
        // bob's level.
        var (anns, bobs) = (CopyAndPublish(ann, Template, 1), CopyAndPublish(bob, Template, 1));
        var annsAgain = CopyAndPublish(ann, anns, 2);
        cat.Play(anns).Accepted();
        Stop();
        // Puts the rows into the older form: the players' levels all take the template as their
        // origin, and cat's one claim is held under the template.
        var before = $"""
            UPDATE "Levels" SET "OriginId" = {Template} WHERE "Id" >= {Levels.Level.FirstPlayerLevelId};
            UPDATE "Claims" SET "What" = 'played {Template}' WHERE "What" LIKE 'played %';
            """;
        // The migration has an id of its own for each kind of database, so the setting decides
        // which one to go back to.
        if (DatabaseSetting is null)
            MigrateBackTo("20261230043928_PlayAllowances", before);
        else
            MigratePostgresBackTo("20261230043934_PlayAllowances", before);

        var annsLater = CopyAndPublish(ann, anns, 3);
        foreach (var level in new[] { annsLater, bobs, annsAgain })
            cat.Play(level).Accepted();
        foreach (var level in new[] { anns, bobs, annsAgain, annsLater })
            dan.Play(level).Accepted();

        // Cat's old claim under the template covers both lineages and its count stays at 1, while
        // dan counts one for each, 2 in all. Ann is therefore paid for cat and dan, and bob for
        // dan alone.
        Assert.Equal((1, 2), (cat.Stat("communityLevelsPlayed"), dan.Stat("communityLevelsPlayed")));
        Assert.Equal((2, 1), (ann.Stat("nbTimeLevelPlayedByOtherPlayer"), bob.Stat("nbTimeLevelPlayedByOtherPlayer")));
    }

    [Fact]
    public void The_respawn_price_goes_down_only_when_an_attempt_ends()
    {
        var ann = SignUp();
        var level = new { IdLevelData = HouseLevel };
        int Price() => ann.Get("APILevelScores/getRespawnPriceByLevel", level).Int("ApiLevelScore.quantity");
        // Enough coins to pay each step of the price list once, so that the purchases below are
        // not refused for lack of money.
        SetMoney(ann, Economy.RespawnPrices.Sum(price => price.Coins), gems: 0);
        ann.Play(HouseLevel);
        var cheapest = Price();

        // Buys until the price leaves its first step. The reset that follows is accepted but must
        // not lower it, because the attempt is still running.
        while (Price() == cheapest)
            ann.Patch("APILevelScores/buyRespawn", level).Accepted();
        ann.Patch("APILevelScores/resetNbRespawn", level).Accepted();
        Assert.NotEqual(cheapest, Price());

        ann.Win(HouseLevel).Accepted();
        ann.Patch("APILevelScores/resetNbRespawn", level).Accepted();
        Assert.Equal(cheapest, Price());
    }

    // Axe Alley, as shipped: 203 tiles from its start to its finish, which the hero crosses in 8.25 s at best, dashing.
    const int AxeAlley = 1011;
    /// <summary>
    /// The id of a mission, not of a level: it is sent as IdMission.
    /// </summary>
    const int HopAlong = 101;

    [Fact]
    public void A_win_quicker_than_the_level_allows_or_longer_than_the_play_sets_no_record()
    {
        // Starts from the default options instead of those that the base class set, and keeps only
        // its database and its clock, which the tests have to be able to move.
        Options = new ServerOptions(DataFolder) { Database = DatabaseSetting, Clock = Options.Clock };
        var bob = SignUp("bob");
        var level = new { IdLevelData = AxeAlley };
        double Record() => Guest.Get("APILevelScores/playAsGuest", level).Number("ApiLevelData.ApiLevelDataPublish.bestTime");

        // 8 s is below the 8.25 s that the level needs at best and sets no record; 9 s is possible
        // and does.
        bob.PlayAndWin(AxeAlley, "8");
        Assert.Equal(0, Record());
        bob.PlayAndWin(AxeAlley, "9");
        Assert.Equal(9, Record());

        bob.Play(AxeAlley).Accepted();
        // 8.5 s is possible and would beat the 9, but no time has passed on the server's clock
        // since the play began.
        var unseen = bob.Patch("APILevelScores/levelSucceed", new { IdLevelData = AxeAlley, Score = 0, Time = "8,5" });
        Assert.Contains("longer than the play", unseen.Text("Error.message"), StringComparison.Ordinal);
        Assert.Equal(9, Record());

        var mission = new { IdMission = HopAlong };
        Answer Finish() => bob.Patch("ApiMissions/missionSucceed", new { IdMission = HopAlong, Score = 0, Time = 60, Stars = 1 });
        bob.Get("ApiMissions/playMissionLevel", mission).Accepted();
        Assert.Contains("longer than the play", Finish().Text("Error.message"), StringComparison.Ordinal);
        // The refused finish leaves the play open, so the same claim is accepted once its 60
        // seconds have passed on the server's clock.
        bob.Runs!(TimeSpan.FromSeconds(60));
        Finish().Accepted();
        Assert.Equal(60, bob.Get("ApiMissions/playMissionLevel", mission).Number("Result.ApilevelScore.bestTime"));
    }
}
