/*
 * Checks that content kept as text files turns into what the server hands to players. A test sets
 * Options or writes files through WriteContent first, then touches Server, Guest or SignUp, which
 * starts the server and makes it load that content. Most answers are read as a client would get
 * them, while program compiling and the card prizes are checked directly. Stop ends the running
 * server, and the next call starts another on the same data, which is how changed files come to be
 * read.
 */
using System.IO.Compression;
using System.Text.Json.Nodes;
using Tavlox.Server.Progress;
using Tavlox.Server.Seeding;

namespace Tavlox.Server.Tests;

public sealed class ContentTests : ServerTest
{
    [Fact]
    public void The_shipped_content_loads_and_refers_only_to_what_exists()
    {
        // Has to come before Server is first read, as the server takes its options when it starts.
        Options = new ServerOptions(DataFolder) { Database = DatabaseSetting };
        var catalogue = Server.Backend.Catalogue;
        int[] chests =
        [
            catalogue.Economy.QuestChest, .. catalogue.Divisions.Select(division => division.Chest),
            .. catalogue.Shop.PromoCodes.Select(code => code.Chest), .. catalogue.Shop.Packs.Select(pack => pack.Chest),
        ];

        // Except leaves the chest ids that something hands out but no chest has. A chest that
        // nothing refers to passes.
        Assert.Empty(chests.Except(catalogue.Chests.Select(chest => chest.Id)));
        // Comparing sorted lists pairs them one to one: a counter without an achievement, an
        // unknown stat and two achievements on one stat all fail.
        Assert.Equal(Counters.Named.Keys.Order(), catalogue.Achievements.Select(achievement => achievement.Stat).Order());
        Assert.NotEmpty(SignUp().Get("ApiLevelData/getPublishLevelPreviewOfTheDay").Items("ApiLevelsData"));
    }

    // A chest's card is news to a new account, and a chest's tile counts a prize for each card that it deals.
    [Fact]
    public void A_new_account_owns_a_small_starter_set_and_a_chest_deals_as_many_cards_as_its_tile_counts()
    {
        Options = new ServerOptions(DataFolder) { Database = DatabaseSetting };
        var catalogue = Server.Backend.Catalogue;
        var ann = SignUp();

        var owned = ann.Me().Ints("ApiUser.ApiUserElementInventory", "apiInfoElementIdInfoElement");
        // Integer division: of 203 collectibles, a new account may own from 1 to 50.
        Assert.InRange(owned.Length, 1, catalogue.Collectibles.Count() / 4);
        Assert.Contains(1003, owned); // a checkpoint

        var tiles = ann.Get("ApiInfoChests/getAllInfoChest").Items("ApiInfoChest")
            .ToDictionary(chest => (int)chest!["idInfoChest"]!, chest => chest!["ApiInfoChestElement"]!.AsArray().Count);
        foreach (var id in (int[])[29, 30, 34])
        {
            var opened = ann.Patch("ApiChests/openABuyableChestWithHardTransfer", new { IdInfoChest = id, HardCurrency = 0 });
            var cards = opened.Items("ApiChest.ApiChestElement").Count + opened.Items("ApiChest.newCustomizations").Count;
            Assert.Equal(tiles[id], cards);
        }
        // Together with the loop above, this makes chest 29 deal as many cards as the tile of
        // chest 1 shows, and chest 30 as many as that of chest 4.
        Assert.Equal(tiles[1], tiles[29]);
        Assert.Equal(tiles[4], tiles[30]);
    }

    [Fact]
    public void The_card_game_has_four_rarities_whose_prizes_ids_4_6_and_7_pay_in_gems_and_the_others_in_coins()
    {
        var prizes = Economy.CardPrizes.SelectMany(rarity => rarity).ToList();

        Assert.Equal(4, Economy.CardPrizes.Length);
        Assert.All(Economy.CardPrizes, rarity => Assert.NotEmpty(rarity));
        // The prizes were flattened first, so an id may not recur even in another rarity.
        Assert.Equal(prizes.Count, prizes.DistinctBy(prize => prize.Id).Count());
        Assert.All(prizes, prize => Assert.True(
            prize.Id is 4 or 6 or 7 ? prize is { Coins: 0, Gems: > 0 } : prize is { Coins: > 0, Gems: 0 }, $"{prize}"));
    }

    [Fact]
    public void A_level_file_becomes_objects_ground_and_pipes()
    {
        WriteContent("levels/house.txt", """
            id 1001
            variable hits keep
            b = Blob flip health=7 // the comment is ignored
            c = Crate as=box
            place 9,1 Bush dx=0.25
                Follow @box $hits
            pipe 2,4 4,4
            map
            b.S#c.F
            ########
            """);

        var level = Guest.Get("APILevelScores/playAsGuest", new { IdLevelData = HouseLevel });
        var elements = level.Items("ApiLevelData.ApiElements");

        // The last map row is y 0, and a cell's centre lies half a unit in, so b in the row above
        // stands at 0.5,1.5. The bush at 9,1 with dx 0.25 lands on 9 + 0.5 + 0.25 = 9.75. The pipe
        // from 2,4 to 4,4 is one element at its middle, 3.5,4.5.
        Assert.Equal(
            ["1001 2 2.5,2", "7001 0 9.75,1.5", "4603 2 0.5,1.5", "5013 2 4.5,1.5", "1602 2 8,3", "3001 0 3.5,4.5"],
            elements.Select(e => $"{e!["type"]} {e["layer"]} {e["positionX"]},{e["positionY"]}"));
        Assert.Equal((7, -1), ((int)elements[2]!["health"]!, (int)elements[2]!["ApiElementObject"]!["rotationY"]!));
        Assert.Contains("\"blockName\":11,", (string)elements[2]!["ApiElementCode"]!["codeBlock"]!);
        Assert.Contains("\"argGoId\":4,", (string)elements[1]!["ApiElementCode"]!["codeBlock"]!);
        // Points are relative to Pos. The lone # of the upper row stays a polygon of its own,
        // though it touches the ground below.
        Assert.StartsWith(
            """[{"Pos":{"x":3.5,"y":1.5},"Points":[{"x":0.5,"y":0.5},{"x":0.5,"y":-0.5},{"x":-0.5,"y":-0.5},""",
            level.Text("ApiLevelData.ApiGroundPolygons.1.polygonsData"));
    }

    [Fact]
    public void A_program_is_stored_in_pre_order_with_its_links()
    {
        var lines = Line.Parse("test", """
            Loop
                If (MathEgal $hits >= 3)
                    Speak "Ouch // really" 2
                Jump left
            Wait 1
            also
            PlaySound 7
            EventSimple self hurt
                IncrementVariable $hits 1
            """.Split('\n'));

        var blocks = JsonNode.Parse(ProgramCompiler.Compile(lines, new ProgramNames([], new() { ["hits"] = 5 })))!.AsArray();
        int[] Column(string key) => [.. blocks.Select(block => (int)block![key]!)];

        Assert.Equal([31, 32, 56, 98, 104, 4, 9, 19, 116, 100, 98], Column("blockName"));
        Assert.Equal([1, 1, 0, 0, 2, 2, 2, 2, 11, 2, 0], Column("BlockType"));
        // Links point backwards, to ids counted from 1. The first statement inside a block names
        // its parent here: If names Loop (1), Speak names If (2), IncrementVariable names
        // EventSimple (9). A later one names its predecessor in BlockNextID: Jump names If (2),
        // Wait names Loop (1). After "also" a new chain starts, so PlaySound has neither.
        Assert.Equal([-1, 1, -1, -1, 2, -1, -1, -1, -1, 9, -1], Column("BlockChildID"));
        Assert.Equal([-1, -1, -1, -1, -1, 2, 1, -1, -1, -1, -1], Column("BlockNextID"));
        // Counts nested statements at every depth but no operands: Loop has If, Speak and Jump,
        // which makes 3.
        Assert.Equal([3, 1, 0, 0, 0, 0, 0, 0, 1, 0, 0], Column("NbChildCadre"));
        // Where the operand is a variable, this is the id of its block: 4 in MathEgal, 11 in
        // IncrementVariable. The 7 of PlaySound is the plain number.
        Assert.Equal([0, 0, 4, 0, 0, 0, 0, 7, 0, 11, 0], Column("argVal"));
        Assert.Equal([0, 0, 3, 0, 2, 0, 1, 0, 0, 1, 0], Column("argValTwo"));
        Assert.Equal([0, 0, 4, 0, 0, 2, 0, 0, 2, 0, 0], Column("argDropDown"));
        Assert.Equal((true, 5), ((bool)blocks[1]!["argBoolB"]!, (int)blocks[3]!["prefabID"]!));
        Assert.Equal("Ouch // really", (string)blocks[4]!["argText"]!);
        Assert.Equal(36, blocks[0]!.AsObject().Count);
    }

    [Theory]
    [InlineData("id 1002\nb = Blob helth=3", "bad.txt:2: helth=3 means nothing here")]
    [InlineData("id 1002\nb = Blub", "bad.txt:2: the catalogue has no Blub")]
    [InlineData("id 1002\nplace 1,1 Blob\n  Follow @nobody", "bad.txt:3: nothing is named @nobody")]
    [InlineData("id 1002\nplace 1,1 LevelStart", "a level has one start and one finish")]
    [InlineData("id 12", "needs an id from 1001")]
    [InlineData("id 1001", "has the same id")]
    public void A_mistake_in_a_level_file_is_reported_with_its_place(string header, string message)
    {
        // Map follows the header, so the line numbers in the messages are those of the header,
        // counted from 1, and a LevelStart placed there is one too many.
        WriteContent("levels/bad.txt", $"{header}\n{Map}");

        Assert.Contains(message, Assert.Throws<ContentException>(() => Server).Message);
    }

    [Fact]
    public void Changed_content_reaches_an_existing_database_and_keeps_its_ratings()
    {
        WriteContent("levels/gone.txt", $"id 1002\nfeatured\n{Map}");
        var ann = SignUp();
        ann.PlayAndWin(HouseLevel);
        ann.Vote(HouseLevel, 4);
        Stop();

        // The server is stopped here, and the next call to it, Play below, loads the changed
        // files.
        File.Delete(Path.Combine(ContentFolder, "levels/gone.txt"));
        WriteContent("catalogue/objects/more.txt", "7002 DECO_FRONT Fern stock=8");
        WriteContent("levels/house.txt", $"id {HouseLevel}\nname \"Rebuilt\"\nfeatured\nplace 3,1 Fern\n{Map}");

        var level = ann.Play(HouseLevel);
        Assert.Equal([HouseLevel], ann.Browse("Featured"));
        // The fern and the two elements that Map brings.
        Assert.Equal(("Rebuilt", 3), (level.Text("ApiLevelData.name"), level.Items("ApiLevelData.ApiElements").Count));
        Assert.Equal(4, level.Number("ApiLevelData.ApiLevelDataPublish.funGradeAverage"));
        Assert.Equal(8, ann.StockOf(7002));
    }

    [Fact]
    public void A_bundle_is_its_folder_zipped_and_its_version_follows_its_files()
    {
        int[] Versions() => Guest.Get("ApiInfoAssetBundles/getAllInfoAssetBundle").Ints("ApiInfoAssetBundle", "version");
        WriteContent("art/ld_deco/trees/oak.svg", "<svg/>");
        var before = Versions();
        Stop();
        WriteContent("art/ld_deco/trees/oak.svg", "<svg />");

        Assert.NotEqual(before[0], Versions()[0]);
        // A changed file may move the version of its own bundle and of no other, or players would
        // fetch the rest again for nothing.
        Assert.Equal(before[1..], Versions()[1..]);
        using var zip = new ZipArchive(new MemoryStream(Guest.Send("GET", "/AssetBundles/Prod/Android/ld_deco").Body));
        Assert.Equal("ld_deco/trees/oak.svg", zip.Entries.Single().FullName);
        // %2f is an escaped slash, so the name asks for a folder beside the bundles.
        Assert.Equal(404, Guest.Send("GET", "/AssetBundles/Prod/Android/..%2fcatalogue").Status);
    }
}
