/*
 * Tests the life of community levels through the calls that players make: publishing, playing,
 * rating, paying, browsing and thumbnails. Most tests sign up an author, ann, and a player, bob,
 * act through their clients, and then compare the figures that the server reports. Levels are
 * edited as a draft and visited as a published copy with an id of its own, so the tests keep the
 * two ids apart. Some write straight to the database with Arrange or move the clock with PassDays,
 * where calls alone would be slow or could not get there.
 */
using Tavlox.Server.Levels;
using Tavlox.Server.Progress;

namespace Tavlox.Server.Tests;

public sealed class CommunityTests : ServerTest
{
    [Fact]
    public void A_published_level_is_frozen_until_it_is_published_again_and_goes_with_its_draft()
    {
        var ann = SignUp();
        var draft = ann.NewLevel();
        ann.Place(draft, 1);
        var published = ann.Publish(draft);
        Answer Visit() => Guest.Get("APILevelScores/playAsGuest", new { IdLevelData = published });
        ann.PlayAndWin(published);

        ann.Place(draft, 2);
        // Even its author cannot edit the published copy; changes go through the draft.
        ann.Place(published, 3).Refused();
        Assert.Equal([1], Visit().Ints("ApiLevelData.ApiElements", "idElement"));
        // Another player who loads the draft's id gets the published elements, without the second
        // one that ann has only placed in her draft.
        Assert.Equal([1], SignUp("bob").Load(draft).Ints("ApiLevelData.ApiElements", "idElement"));

        // Publishing again keeps the id of the copy, so it can still be visited under the id it
        // had.
        Assert.Equal(published, ann.Publish(draft));
        Assert.Equal([1, 2], Visit().Ints("ApiLevelData.ApiElements", "idElement"));
        // No best time is left, though ann won the level before it was published again.
        Assert.Equal(0, Visit().Number("ApiLevelData.ApiLevelDataPublish.bestTime"));

        ann.Delete("ApiLevelData/deleteLevel", new { IdLevelData = draft }).Accepted();
        Visit().Refused();
    }

    [Fact]
    public void The_rehearsal_of_a_play_at_start_leaves_levels_and_players_as_they_were()
    {
        var ann = SignUp();
        var level = ann.Publish(ann.NewLevel());
        // The whole answer is compared as text, so a change to any figure in it shows. The visit
        // must therefore leave no trace either.
        string Visit() => Guest.Get("APILevelScores/playAsGuest", new { IdLevelData = level }).ToString();
        var before = Visit();

        GameServer.Rehearse(Server.Backend);

        Assert.Equal(before, Visit());
        Assert.False(ann.Get("ApiLevelScores/hasAlreadyPlayThisLevel", new { IdLevelData = level }).Bool("hasPlay"));
    }

    [Fact]
    public void The_author_sees_the_plays_and_the_rating_and_collects_the_loot_once()
    {
        var (ann, bob) = (SignUp(), SignUp("bob"));
        var draft = ann.NewLevel();
        var level = ann.Publish(draft);
        ann.PlayAndWin(level, "40");
        // An author may not rate her own level, even after winning it.
        ann.Vote(level, 5).Refused();

        // A win needs a play before it, and a vote needs a win: bob is refused here, and again
        // below when he has only played and died.
        bob.Win(level).Refused();
        bob.Play(level);
        bob.Patch("ApiLevelScores/death", new { IdLevelData = level }).Accepted();
        bob.Vote(level, 5).Refused();
        Assert.Equal(Economy.WinCoins, bob.Win(level).Int("ApiUserData.Reward.softCurrency"));
        bob.Win(level).Accepted();
        bob.Vote(level, 2).Accepted();
        bob.Vote(level, 4).Accepted();
        bob.Patch("ApiUserStats/incrementStat", new { StatName = "LEVELS_MARKED", incrementBy = 1 }).Accepted();

        var own = ann.Get("ApiLevelData/getUserLevelPreview");
        double Figure(string name) => own.Number("ApiLevelsData.0.ApiLevelDataPublishFrom." + name);
        string[] figures = ["nbPlays", "totalSuccessfulGame", "difficulty", "funGradeAverage", "bestTime"];
        // Only bob's visit counts, not ann's, and his two wins are one success. His second vote
        // replaces the first, as an average of 2 and 4 would be 3. The best time is his 12.5, not
        // ann's 40.
        Assert.Equal([1, 1, 100, 4, 12.5], figures.Select(Figure));
        // The second win paid nothing, and two votes and the incrementStat call together leave one
        // marked level.
        Assert.Equal((Economy.StarterCoins + Economy.WinCoins, 1), (bob.Coins, bob.Stat("levelsMarked")));
        Assert.Equal((1, 1), (ann.Stat("nbTimeLevelPlayedByOtherPlayer"), ann.Stat("fourToFiveStarsLevels")));

        // Collecting again is accepted but pays nothing: ann ends with the loot of one player, and
        // her own win has paid her nothing either.
        ann.Patch("ApiUsersData/acquireMyCurrencyStockedInLevel", new { IdLevelData = draft }).Accepted();
        ann.Patch("ApiUsersData/acquireMyCurrencyStockedInLevel", new { IdLevelData = draft }).Accepted();
        Assert.Equal(Economy.StarterCoins + Economy.LootPerPlayer, ann.Coins);
    }

    // A visit is one play however often the player dies in it; only a new visit, or an attempt begun after a win without
    // one, counts another.
    [Fact]
    public void Deaths_within_a_visit_are_one_play()
    {
        var (ann, bob) = (SignUp(), SignUp("bob"));
        var level = ann.Publish(ann.NewLevel());
        void Die() => bob.Patch("ApiLevelScores/death", new { IdLevelData = level }).Accepted();
        double Plays() => ann.Get("ApiLevelData/getUserLevelPreview").Number("ApiLevelsData.0.ApiLevelDataPublishFrom.nbPlays");

        bob.Play(level).Accepted();
        Enumerable.Range(0, 5).ToList().ForEach(_ => Die());
        bob.Win(level).Accepted();
        Assert.Equal(1, Plays());

        Die();
        Die();
        bob.PlayAndWin(level);
        // The first visit is one play, the two deaths after its win are the second, and the new
        // visit is the third. Deaths are all counted, five and two.
        Assert.Equal(3, Plays());
        Assert.Equal(7, bob.Stat("nbDeath"));
    }

    [Fact]
    public void Players_who_play_and_rate_a_level_at_the_same_moment_are_each_counted_once()
    {
        const int Players = 10;
        var ann = SignUp();
        var draft = ann.NewLevel();
        var level = ann.Publish(draft);
        var players = Enumerable.Range(0, Players).Select(index => SignUp($"player{index}")).ToList();

        // One thread may run for each player, so that their calls meet at the server and an update
        // lost between two of them shows in the totals.
        Parallel.ForEach(players, new ParallelOptions { MaxDegreeOfParallelism = Players }, player =>
        {
            player.PlayAndWin(level);
            // Ten players give each grade from 1 to 5 twice, which makes 30 points and an average
            // of 3.
            player.Vote(level, 1 + players.IndexOf(player) % 5).Accepted();
        });

        var own = ann.Get("ApiLevelData/getUserLevelPreview");
        double Figure(string name) => own.Number("ApiLevelsData.0.ApiLevelDataPublishFrom." + name);
        Assert.Equal([Players, Players, 3], ((string[])["nbPlays", "totalSuccessfulGame", "funGradeAverage"]).Select(Figure));
        Assert.Equal(Players, ann.Stat("nbTimeLevelPlayedByOtherPlayer"));
        ann.Patch("ApiUsersData/acquireMyCurrencyStockedInLevel", new { IdLevelData = draft }).Accepted();
        Assert.Equal(Economy.StarterCoins + Players * Economy.LootPerPlayer, ann.Coins);
    }

    [Fact]
    public void A_level_pays_once_a_day()
    {
        var ann = SignUp();
        // Each call plays and wins anew. The two calls in the array below run from left to right,
        // so the first is the one that pays.
        int Reward() => ann.PlayAndWin(HouseLevel).Int("ApiUserData.Reward.softCurrency");

        Assert.Equal([Economy.WinCoins, 0], [Reward(), Reward()]);
        PassDays(1);
        Assert.Equal(Economy.WinCoins, Reward());
    }

    [Theory]
    [InlineData("ByCreateDate", 24)]
    [InlineData("ByPopularity", 27)]
    [InlineData("ByDifficulty", 27)]
    public void Pages_neither_overlap_nor_skip(string order, int firstLimit)
    {
        var ann = SignUp();
        // The 60 levels differ only in their ids, so popularity and difficulty are all ties, and
        // pages hold together only if the server orders ties the same way each time.
        Arrange(db => db.AddRange(Enumerable.Range(Level.FirstPlayerLevelId, 60).Select(id => new Publication
        {
            LevelId = id,
            Level = new Level { Id = id, Kind = LevelKind.Published },
            AuthorName = "bob",
            ListedDay = Calendar.Day(Now.UtcDateTime),
        })));

        // With a first page of 27, the second must begin at the 28th level although its own limit
        // is 24. The 61 levels then come as 27, 24, 10 and none.
        var listed = Enumerable.Range(1, 4)
            .SelectMany(page => ann.Browse(order, new { Page = page, Limit = page == 1 ? firstLimit : 24 }));

        // Sorting keeps duplicates, so an overlap fails as surely as a gap.
        Assert.Equal([HouseLevel, .. Enumerable.Range(Level.FirstPlayerLevelId, 60)], listed.Order());
    }

    [Fact]
    public void The_browser_sorts_and_filters()
    {
        var (ann, bob) = (SignUp(), SignUp("bob"));
        var old = ann.Publish(ann.NewLevel(1), "Old 100%", """["Puzzle"]""");
        PassDays(10);
        var loved = ann.Publish(ann.NewLevel(2), "Élan");
        var hard = ann.Publish(ann.NewLevel(3), "Hard", """["Boss","Puzzle"]""");
        bob.PlayAndWin(loved);
        bob.Vote(loved, 5);
        bob.Play(hard);

        // Browse asks for the last 7 days unless told otherwise, which leaves out the level
        // published ten days before; with 31 days it is back.
        Assert.Equal([hard, loved, HouseLevel], bob.Browse("ByCreateDate"));
        Assert.Equal([hard, old], bob.Browse("ByCreateDate", new { Day = 31, Tag = "Puzzle" }));
        Assert.Equal(loved, bob.Browse("ByPopularity")[0]);
        // This level was played and not won, while the other one that bob played was won.
        Assert.Equal(hard, bob.Browse("ByDifficulty")[0]);
        Assert.Equal([HouseLevel], bob.Browse("Featured"));
        // Case is ignored for accented letters too, so "éLA" finds "Élan".
        Assert.Equal([loved], bob.Browse("BySearchBar", new { Keyword = "éLA" }));
        // The percent sign stands for itself; taken as a wildcard of SQL it would match every
        // name.
        Assert.Equal([old], bob.Browse("BySearchBar", new { Keyword = "%" }));
        // No title contains "ann", so these are found by their author's name. The old one is among
        // them, so a search is not held to the 7 days.
        Assert.Equal([hard, loved, old], bob.Browse("BySearchBar", new { Keyword = "ann" }));
    }

    [Fact]
    public void The_hardest_list_puts_the_levels_that_nobody_has_tried_last()
    {
        var (ann, bob) = (SignUp(), SignUp("bob"));
        var untried = ann.Publish(ann.NewLevel(1), "Untried");
        var beaten = ann.Publish(ann.NewLevel(2), "Beaten");
        var lost = ann.Publish(ann.NewLevel(3), "Lost");
        bob.PlayAndWin(beaten);
        bob.Play(lost);

        var hardest = bob.Browse("ByDifficulty");

        Assert.Equal([lost, beaten], hardest.Take(2));
        // A level missing from the list would have index -1 and fail here as well.
        Assert.True(hardest.IndexOf(untried) > hardest.IndexOf(beaten));
    }

    [Fact]
    public void Respawns_get_dearer_until_the_price_is_reset()
    {
        var ann = SignUp();
        var level = new { IdLevelData = HouseLevel };
        string Currency() => ann.Get("APILevelScores/getRespawnPriceByLevel", level).Text("ApiLevelScore.currency");
        // The purse holds exactly the coin prices of all respawns and no gems. The loop spends it
        // to the last coin, and the next respawn, priced in another currency, is refused.
        SetMoney(ann, Economy.RespawnPrices.Sum(price => price.Coins), gems: 0);
        ann.Play(HouseLevel);

        while (Currency() == "sc")
            ann.Patch("APILevelScores/buyRespawn", level).Accepted();
        ann.Patch("APILevelScores/buyRespawn", level).Refused();
        ann.Win(HouseLevel).Accepted();
        ann.Patch("APILevelScores/resetNbRespawn", level).Accepted();

        // The coins left are those of the win alone, and the price is back in coins after the
        // reset.
        Assert.Equal(("sc", Economy.WinCoins, 0), (Currency(), ann.Coins, ann.Gems));
    }

    [Fact]
    public void Only_its_author_sets_a_thumbnail_and_only_to_a_small_png()
    {
        var (ann, bob) = (SignUp(), SignUp("bob"));
        var address = $"/thumbnails_prod/thumbnail_{ann.Publish(ann.NewLevel())}.png";
        // Just the signature and the start of the header, with no image data. The side is the
        // second lowest byte of the width and height, so 1 means 256 pixels and 200 means 51,200.
        static byte[] Png(byte side) => [0x89, .. "PNG\r\n\x1a\n\0\0\0\rIHDR"u8, 0, 0, side, 0, 0, 0, side, 0, .. new byte[20]];

        bob.Send("PUT", address, new ByteArrayContent(Png(1))).Refused();
        // As long in bytes as the accepted image, so only the size named in its header can have it
        // refused.
        ann.Send("PUT", address, new ByteArrayContent(Png(200))).Refused();
        ann.Send("PUT", address, new StringContent(new string('<', 100))).Refused();
        // None of the refused uploads has left anything behind.
        Assert.Equal(404, Guest.Send("GET", address).Status);

        ann.Send("PUT", address, new ByteArrayContent(Png(1))).Accepted();
        Assert.Equal(Png(1), Guest.Send("GET", address).Body);
    }
}
