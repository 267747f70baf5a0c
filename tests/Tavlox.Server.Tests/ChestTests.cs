using Tavlox.Server.Catalogue;

namespace Tavlox.Server.Tests;

/// <summary>A chest deals what its listing says: as many cards, as many pieces of each quality, each card a different thing.</summary>
public sealed class ChestTests : ServerTest
{
    const int Classic = 1, Epic = 32, Legendary = 4;
    const int Openings = 4;

    [Fact]
    public void Each_chest_of_the_shop_and_of_the_guide_deals_exactly_what_its_listing_says()
    {
        Options = new ServerOptions(DataFolder) { Database = DatabaseSetting };
        var ann = SignUp();
        var catalogue = Server.Backend.Catalogue;
        var gifts = catalogue.Chests.Where(chest => chest.Gift).Select(chest => chest.Id);
        SetMoney(ann, coins: 100_000, gems: 10_000);

        // A gift opened a second time, as by a tutorial played again, is empty, and so is its listing.
        foreach (var id in (int[])[.. Enumerable.Repeat((int[])[Classic, Epic, Legendary], Openings).SelectMany(ids => ids), .. gifts, .. gifts])
            AssertDealsItsListing(ann, id);
    }

    // A named object is of its own quality, and a quality that nothing has becomes the nearest that something has.
    [Fact]
    public void A_chest_lists_a_named_object_at_its_own_quality_and_a_missing_quality_as_the_one_it_deals()
    {
        WriteContent("catalogue/objects/more.txt", "4620 IA Boss quality=epic");
        WriteContent("catalogue/chests.json", $$"""
            [{ "id": {{Classic}}, "name": "Classic", "price": { "coins": 10 },
               "objects": [{ "id": 4620, "count": 2 }, { "id": 9999, "count": 4 }, { "count": 3, "quality": "rare" }, { "count": 0 }] }]
            """);
        var ann = SignUp();
        SetMoney(ann, coins: 100, gems: 0);

        var listed = AssertDealsItsListing(ann, Classic);

        Assert.Equal([(Quality.Common, 3), (Quality.Epic, 2)], listed);
    }

    /// <summary>Opens the chest, and gives the pieces of each quality that its listing and the opening agree on.</summary>
    List<(Quality, int)> AssertDealsItsListing(Client player, int chest)
    {
        var listed = player.Get("ApiInfoChests/getAllInfoChest").Items("ApiInfoChest")
            .Single(entry => (int)entry!["idInfoChest"]! == chest)!;
        var listing = listed["ApiInfoChestElement"]!.AsArray()
            .Select(element => ((Quality)int.Parse((string)element!["quality"]!), (int)element["quantity"]!)).ToList();

        var opened = player.Patch("ApiChests/openABuyableChestWithHardTransfer", new { IdInfoChest = chest, HardCurrency = 0 });
        var objects = opened.Items("ApiChest.ApiChestElement")
            .Select(element => ((int)element!["apiInfoElementIdInfoElement"]!, (int)element["quantity"]!)).ToList();
        var dealt = objects.Select(element => (Server.Backend.Catalogue.GetObject(element.Item1).Quality, element.Item2))
            .Concat(opened.Items("ApiChest.newCustomizations")
                .Select(item => ((Quality)(int)item!["customization"]!["quality"]!, 1)))
            .ToList();

        Assert.True(listing.Count == dealt.Count, $"Chest {chest} lists {listing.Count} prizes and dealt {dealt.Count}: {opened}");
        var coins = opened.Int("ApiChest.softCurrency");
        Assert.InRange(coins, (int)listed["softCurrency"]! - (int)listed["variationSoftCurrency"]!,
            (int)listed["softCurrency"]! + (int)listed["variationSoftCurrency"]!);
        Assert.Equal(Totals(listing), Totals(dealt));
        Assert.Equal(objects.Count, objects.DistinctBy(element => element.Item1).Count());
        return Totals(listing);
    }

    static List<(Quality, int)> Totals(IEnumerable<(Quality Quality, int Count)> prizes) =>
        [.. prizes.GroupBy(prize => prize.Quality, prize => prize.Count).Select(group => (group.Key, group.Sum())).Order()];
}
