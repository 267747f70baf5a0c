/*
 * Publishes levels as one player and checks which ids the browse lists return, and in what order.
 * The search tests work through the BySearchBar list, and the two migration tests publish, stop
 * the server, take the schema back and browse again, so that the upgrade meets levels that are
 * already there. The test of periods instead writes thousands of publications straight into the
 * database and compares a 7-day list with a 31-day one.
 */
using Microsoft.EntityFrameworkCore;
using Microsoft.EntityFrameworkCore.Infrastructure;
using Microsoft.EntityFrameworkCore.Migrations;
using Tavlox.Server.Levels;
using Tavlox.Server.Progress;

namespace Tavlox.Server.Tests;

public sealed class BrowsingTests : ServerTest
{
    /// <summary>
    /// The quotes, AND, the star, the colon and NEAR( are operators in SQLite's full-text queries,
    /// so a keyword passed on unescaped would fail or match the wrong names. "Sky" stands in the
    /// first and the last name, which lets a search show its order: newest first gives 4, 0.
    /// </summary>
    static readonly string[] Names = ["Sky Tower", "Say \"hi\" AND", "Caves*", "Élan vital", "Sky: NEAR(x)"];

    // Each expected list holds indexes into Names, newest first.
    [Theory]
    [InlineData("sky", new[] { 4, 0 })]
    [InlineData("SKY T", new[] { 0 })]
    [InlineData("\"hi\"", new[] { 1 })]
    [InlineData("\"", new[] { 1 })]
    [InlineData("and", new[] { 1 })]
    [InlineData("es*", new[] { 2 })]
    [InlineData("near(", new[] { 4 })]
    [InlineData("y: n", new[] { 4 })]
    [InlineData("élan", new[] { 3 })]
    [InlineData("él", new[] { 3 })]
    [InlineData("k", new[] { 4, 0 })]
    [InlineData("*", new[] { 2 })]
    [InlineData("y:", new[] { 4 })]
    [InlineData("ys", new int[0])]
    [InlineData("ann", new[] { 4, 3, 2, 1, 0 })]
    [InlineData("tower sky", new int[0])]
    public void A_search_finds_the_keyword_anywhere_in_a_name_or_its_author(string keyword, int[] expected)
    {
        var ann = SignUp();
        // ToArray publishes at once and in order, so a higher index is a newer level. Slots count
        // from 1, indexes from 0.
        var levels = Names.Select((name, slot) => ann.Publish(ann.NewLevel(slot + 1), name)).ToArray();

        var found = ann.Browse("BySearchBar", new { Keyword = keyword });

        Assert.Equal(expected.Select(index => levels[index]), found);
    }

    // A search reads its cards with the levels it finds: they are the cards that the newest list shows, scores and all.
    [Theory]
    [InlineData("k")]
    [InlineData("sky")]
    public void A_search_shows_the_cards_of_the_newest_list(string keyword)
    {
        // The middle level alone gets a tag and a play, so a card joined to the wrong level would
        // show.
        var ann = SignUp();
        int[] levels = [.. new[] { "Sky tower", "Sky cave", "Sky moon" }
            .Select((name, slot) => ann.Publish(ann.NewLevel(slot + 1), name, slot == 1 ? """["Puzzle"]""" : "[]"))];
        var bob = SignUp("bob");
        bob.Play(levels[1]).Accepted();

        // Compares whole cards as JSON text, so a difference in any field fails the test. The
        // filter drops levels that the test did not publish, such as the house level, which the
        // newest list holds as well.
        string[] Cards(string order, object fields) =>
            [.. bob.Get("ApiLevelData/getPublishLevelPreview" + order, [new { Page = 1, Limit = 27 }, fields]).Items("ApiLevelsData")
                .Where(card => levels.Contains((int)card!["idLevelData"]!)).Select(card => card!.ToJsonString())];

        var found = Cards("BySearchBar", new { Keyword = keyword });
        // Checked first, so that two lists missing the same card can't pass as equal.
        Assert.Equal(levels.Length, found.Length);
        Assert.Equal(Cards("ByCreateDate", new { Day = 7 }), found);
        // With three cards, index 1 is the middle level, the one that bob played.
        Assert.Contains("lastPlayedDate\":\"", found[1]);
    }

    [Fact]
    public void A_search_follows_renames_tags_and_deletions()
    {
        var ann = SignUp();
        var draft = ann.NewLevel(1);
        var tower = ann.Publish(draft, "Sky tower", """["Puzzle"]""");
        var cave = ann.Publish(ann.NewLevel(2), "Sky cave");
        int[] Search(string keyword, params object[] more) => ann.Browse("BySearchBar", [new { Keyword = keyword }, .. more]);

        Assert.Equal([tower], Search("sky", new { Tag = "Puzzle" }));
        // The rename and the deletion name the draft, while the searches are compared with the id
        // that Publish returned: a change to the one has to reach the search entry of the other.
        ann.Patch("ApiLevelData/patchName", new { IdLevelData = draft, Name = "Moon tower" }).Accepted();
        Assert.Equal([cave], Search("sky"));
        Assert.Equal([tower], Search("moon"));
        // Two letters make no whole trigram, so short keywords are tried apart from longer ones,
        // here and after the upgrades.
        Assert.Equal([tower], Search("mo"));

        ann.Delete("ApiLevelData/deleteLevel", new { IdLevelData = draft }).Accepted();
        Assert.Empty(Search("tower"));
        Assert.Equal([cave], Search("cave"));
    }

    [SqliteFact]
    public void A_database_from_before_the_search_table_finds_its_levels_after_the_upgrade()
    {
        // The upgrade dates its player's token by the real clock.
        Options = Options with { Clock = TimeProvider.System };
        var ann = SignUp();
        var tower = ann.Publish(ann.NewLevel(1), "Sky tower");
        // The server stops before the schema goes back, so that it isn't using the tables while
        // they change.
        Stop();
        MigrateBackTo("20261226130104_Initial");

        Assert.Equal([tower], ann.Browse("BySearchBar", new { Keyword = "tower" }));
        Assert.Equal([tower], ann.Browse("BySearchBar", new { Keyword = "to" }));
    }

    // A level published before the upgrade waited in the indexes' pending entries; after it, none waits there.
    [PostgresFact]
    public void The_search_of_an_upgraded_hosted_database_finds_every_level_without_pending_entries()
    {
        var ann = SignUp();
        var tower = ann.Publish(ann.NewLevel(1), "Sky tower");
        Stop();
        MigratePostgresBackTo("20261229183426_SharedAttemptCounts");

        // One level from before the upgrade and one from after it: the search has to find both.
        var cave = ann.Publish(ann.NewLevel(2), "Sky cave");
        Assert.Equal([cave, tower], ann.Browse("BySearchBar", new { Keyword = "sk" }));
        Assert.Equal([tower], ann.Browse("BySearchBar", new { Keyword = "tower" }));
        using var lease = Server.Backend.Database.Read();
        // SqlQuery reads a single value from a column named Value, hence the alias. With
        // fastupdate off, PostgreSQL writes new entries straight into a GIN index instead of
        // putting them on its pending list.
        Assert.All(lease.Db.Database.SqlQuery<string>($"""
            SELECT array_to_string(reloptions, ',') AS "Value" FROM pg_class WHERE relname LIKE 'IX_Publications_%Trigrams'
            """).ToList(), options => Assert.Equal("fastupdate=false", options));
    }

    // A period with many levels is found by walking the order, a short one by reading its days: the pages agree.
    [Theory]
    [InlineData("ByCreateDate")]
    [InlineData("ByPopularity")]
    [InlineData("ByDifficulty")]
    public void Long_and_short_periods_list_their_levels_alike(string order)
    {
        const int Recent = 40;
        var ann = SignUp();
        var today = Calendar.Day(Now.UtcDateTime);
        // The 5,000 older levels are listed 20 days back, outside the 7-day period but inside the
        // 31-day one. The 40 recent ones fall into both.
        Arrange(db => db.AddRange(Enumerable.Range(Level.FirstPlayerLevelId, 5_000 + Recent).Select(id => Listed(id, today))));
        var recent = Enumerable.Range(Level.FirstPlayerLevelId + 5_000, Recent);

        // Joins two pages, so the comparison also covers the seam between them, where a level
        // could be repeated or skipped.
        int[] Browse(int day, params object[] more) =>
            [.. Enumerable.Range(1, 2).SelectMany(page => ann.Browse(order, [new { Day = day, Page = page }, .. more]))];

        // Sorted by id, because this line is about which levels are listed: the 40 recent ones and
        // the house level, 41 in all.
        Assert.Equal([HouseLevel, .. recent], Browse(day: 7).Order());
        // Behind the first 40 places the 31-day list goes on with older levels, so the comparison
        // ends there.
        Assert.Equal(Browse(day: 7).Take(Recent), Browse(day: 31).Take(Recent));
        // Even ids carry the tag, which makes 20 of the 40 consecutive recent ids.
        Assert.Equal(Browse(day: 7, new { Tag = "Puzzle" }), Browse(day: 31, new { Tag = "Puzzle" }).Take(Recent / 2));
    }

    // The last levels are listed today, tagged every other one, and rank above the older ones in every order.
    static Publication Listed(int id, int today)
    {
        // The 5,000 is the same boundary as in the test above. The two must change together, or
        // older levels slip into the recent group.
        var isRecent = id >= Level.FirstPlayerLevelId + 5_000;
        var publication = new Publication
        {
            LevelId = id,
            Level = new Level { Id = id, Kind = LevelKind.Published },
            AuthorName = "bob",
            ListedDay = isRecent ? today : today - 20,
            Tags = id % 2 == 0 ? LevelTags.BitOf("Puzzle") : 0,
        };
        // Recent levels get 0 to 6 wins in 10 plays, older ones 9, which makes the recent ones
        // harder. Forty levels share seven win counts, so both ways of reading must also break
        // ties alike.
        publication.Count(plays: 10, wins: isRecent ? id % 7 : 9);
        // Recent levels are voted 3 to 5, older ones 1. An id that divides by 3 gets 5, and one
        // with remainder 2 gets 3.
        publication.Vote(isRecent ? 5 - id % 3 : 1, previous: 0);
        return publication;
    }
}
