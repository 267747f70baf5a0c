using static Tavlox.Api.ApiConnection;

namespace Tavlox.Game.Tests;

/// <summary>What a new server offers, as the game sees it.</summary>
public class SeedTests
{
    [Fact]
    public void The_wardrobe_has_items_of_every_type_and_each_can_be_shown_named_and_worn()
    {
        using var game = Journey.SignedIn();

        var items = game.Call<Wardrobe>(LoadAllCustomizations).All;

        Assert.Equal([1, 2, 3, 4], items.Select(item => item.type).Distinct().Order());
        Assert.All(items, item =>
        {
            Assert.True(item.thumbnail?.Exists);
            Assert.NotEqual(item.localizationKey, Localisation.TranslateOrTerm(item.localizationKey));
            Assert.All(item.partTemplate!.Children, part => Assert.True(part.Require<FigurePart>().Sprite!.Exists));
        });
    }
}
