/*
 * Feeds hand-written JSON to the readers and checks what they accept, correct or drop, then checks
 * how addresses are built. No server is involved. xUnit makes a new instance for each test case,
 * so each has its own GameLoop, which Dispose ends.
 */
using Tavlox.Api;
using Tavlox.App;

namespace Tavlox.Game.Tests;

/// <summary>Forms that another server may send, and ours does not.</summary>
public sealed class WireTests : IDisposable
{
    const string Shape = """{"Pos":{"x":2,"y":3},"Points":[{"x":1,"y":0.5}]}""";

    readonly GameLoop loop = new(typeof(Startup).Assembly);

    /// <summary>
    /// The same polygon as an object, as an array of one, and as that array written as a JSON
    /// string. The test writes the value as a string once more, so the last form arrives quoted
    /// twice.
    /// </summary>
    public static TheoryData<string> StoredShapes => [Shape, $"[{Shape}]", Json.Write($"[{Shape}]")];

    public void Dispose() => loop.Dispose();

    [Theory]
    [MemberData(nameof(StoredShapes))]
    public void A_polygon_reads_alike_bare_wrapped_or_quoted_and_hides_the_empty_marker(string stored)
    {
        var level = LevelReader.Level(Json.Parse($$"""
            {"ApiGroundPolygons":[{"polygonsData":"empty"},{"idGroundPolygon":4,"polygonsData":{{Json.Write(stored)}}}]}
            """));

        // The entry marked "empty" leaves no ground behind, so only the one with id 4 remains.
        var polygon = Assert.Single(level.groundPolygonData!.Grounds);
        Assert.Equal((4, new Vector2(2, 3), new Vector2(1, 0.5f)), (polygon.ID, polygon.Pos, Assert.Single(polygon.Points)));
    }

    [Fact]
    public void Values_of_the_wrong_kind_and_elements_without_a_layer_are_passed_over()
    {
        // 12.0 does not count as an integer id, nor true as the active flag, so both fall back to
        // their defaults, like the absent universe and date.
        var json = Json.Parse("""
            {"idLevelData":12.0,"isActive":true,"ApiLevelDataPublish":{"funGradeAverage":3.7,"tags":"Boss"},
             "ApiElements":[{"type":7,"layer":4},{"type":7,"layer":3},{"type":2001,"layer":2},{"type":3001}]}
            """);

        var (level, preview) = (LevelReader.Level(json), LevelReader.Preview(json));

        Assert.Equal((0, false, -1, new DateTime(2016, 1, 1)), (level.iD, level.active, level.universe, level.createDate));
        // The level cuts 3.7 down to 3 while the preview keeps the fraction. Tags given as a
        // string instead of an array yield none.
        Assert.Equal((3f, 3.7f, 0), (level.popularity, preview.popularity, preview.tags.Count));
        // The layers run from 0 to 3: the element on layer 3 is kept and the one on layer 4
        // dropped. The 2001 and 3001 elements go to the ground and pipe lists instead, even
        // without a layer.
        Assert.Equal([0, 0, 0, 1], level.objectInstance.Select(layer => layer.Count));
        Assert.Equal((1, 1), (level.levelGroundObjectData.Count, level.levelPipeData.Count));
    }

    [Fact]
    public void Each_universe_opens_with_its_start_its_finish_and_its_ground()
    {
        // Each pair is an element's id and its universe value. 0 puts it in all three lists, 2 in
        // the second only, 4 in the second and third, and 5 in none.
        var entries = new[] { (1001, 0), (1002, 0), (1003, 0), (1602, 2), (2001, 0), (9, 4), (8, 5) }
            .Select(entry => $$"""{"idInfoElement":{{entry.Item1}},"universe":{{entry.Item2}}}""");

        var lists = CatalogueReader.ObjectsByUniverse(Json.Parse($"[{string.Join(',', entries)}]"));

        // 1001, a finish and 2001 lead each list and the rest follow in the order they came. In
        // the second list 1602 takes the finish's place, and 1002 moves back among the rest.
        Assert.Equal(
            ["1001 1002 2001 1003", "1001 1602 2001 1002 1003 9", "1001 1002 2001 1003 9"],
            lists.Select(list => string.Join(' ', list.Select(entry => entry.idBrickParent))));
    }

    [Fact]
    public void Achievement_levels_find_their_place_and_their_reward_in_any_order()
    {
        List<ChestReference> chests =
        [
            new() { idInfoChest = 1, softCurrency = 30, hardCurrency = 5 },
            new() { idInfoChest = 2, softCurrency = 5, hardCurrency = 5 },
        ];

        var achievement = CommunityReader.Achievement(Json.Parse("""
            {"ApiInfoAchievementLevel":[{"level":3,"apiInfoChestIdInfoChest":2},{"level":0},
             {"level":1,"apiInfoChestIdInfoChest":1}]}
            """), chests);

        // Level n goes to index n - 1: 3 and 1 fill both ends, the missing 2 stays null and 0 is
        // dropped. A chest with 30 coins and 5 gems counts as coins, one with 5 of each as gems.
        Assert.Equal([new(REWARDS.softCurrency, 30), null, new(REWARDS.hardCurrency, 5)],
            achievement.level.Select(level => level?.reward));
    }

    [Fact]
    public void Only_the_first_record_of_an_item_counts_and_only_an_owned_item_is_worn()
    {
        var wardrobe = CustomizationReader.Wardrobe(Json.Parse("""
            [{"idCustomization":7,"isEquiped":1},{"idCustomization":7,"inInventory":true,"isEquiped":1},
             {"idCustomization":8,"inInventory":true,"isEquiped_p3":1,"isEquiped-p4":1}]
            """));

        // The counts are all items, owned items, then the four outfits. Item 7's first record is
        // not owned, so it is not worn, and its second is ignored. Item 8 is worn in the third and
        // fourth outfits, whether the field is spelt with an underscore or a hyphen.
        Assert.Equal([2, 1, 0, 0, 1, 1], wardrobe.Worn.Prepend(wardrobe.Owned).Prepend(wardrobe.All).Select(list => list.Count));
    }

    [Fact]
    public void What_goes_into_an_address_is_escaped_and_plain_http_stays_on_this_machine()
    {
        Hosts.Use(new Uri("https://example.org/"));

        // The id, the filter and the token each hold a character that would otherwise split the
        // path, add a parameter or start a fragment.
        var address = new UriFactory { category = "Api", method = "call", iDs = ["a/b"], filter = "x&y", token = "t=#" }.GetUri();

        Assert.Equal("https://example.org/api/Api/call/a%2Fb?filter=x%26y&access_token=t%3D%23", address.AbsoluteUri);
        Assert.Throws<ArgumentException>(() => Hosts.Use(new Uri("http://example.org/")));
    }
}
