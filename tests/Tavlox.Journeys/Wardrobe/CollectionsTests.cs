/*
 * Shows the whole wardrobe at once, first each collection worn by a hero of its own and then the
 * thumbnail of each item. Screenshots serve the eye, while the assertions check that each item's
 * sprite is really worn and each thumbnail exists.
 */
using Tavlox.App;
using Tavlox.Character;
using Tavlox.Economy;
using Tavlox.Level;

namespace Tavlox.Journeys;

public sealed class CollectionsTests
{
    // Below the figures, whose parts sort among the popups from order 0 up.
    const int BehindFigures = -1;
    const float FigureScale = 1.25f;

    [Fact]
    public void Every_collection_dresses_the_hero_with_each_of_its_parts_in_place()
    {
        using var game = Journey.SignedIn();
        // An item's name is its collection, a slash and the part, so the piece before the slash
        // gathers the parts of one outfit.
        var collections = Main.allCustomizationObjects.GroupBy(item => item.name.Split('/')[0]).ToList();
        Assert.Equal(22, collections.Count);
        Assert.True(Main.allCustomizationObjects.Count >= 60);

        var stages = Ui.Grid(8, new Vector2(150, 230), 6);
        var lineUp = Scene.Add(Ui.Canvas("LineUp", SortingLayerNames.Popup, BehindFigures,
            Ui.Box(Theme.Sky, 0).Stretch(), stages.At(Anchor.Centre)));
        foreach (var collection in collections)
        {
            var figure = HeroFigure.Build(isUI: true).As(out CharacterCustomizationManager wardrobe);
            stages.Containing(Ui.Node(collection.Key,
                new SceneObject("Hero", figure).Scaled(FigureScale * Sprite.ArtPixelsPerUnit).At(0, -100),
                Ui.Text(collection.Key, 13).Bold().At(Anchor.Bottom)));
            // The figure is dressed only after it has joined the grid, which is already in the
            // scene.
            wardrobe.Initialize(collection, 0);
        }
        game.Settle().Wait(0.3f).Screenshot("wardrobe-collections");

        foreach (var collection in collections)
        {
            // Hidden parts are left out, so an item whose sprite is set but not displayed fails
            // the check below.
            var worn = stages.Find(collection.Key)!.GetAllInChildren<FigurePart>()
                .Where(part => part.SceneObject.ActiveInTree).Select(part => part.Sprite!.Path).ToList();
            Assert.All(collection, item => Assert.Contains(worn, path => path.Contains(item.name)));
        }

        // Both canvases use the same layer and order, so the first has to go before the second is
        // shown.
        lineUp.DestroyNow();
        var thumbnails = Ui.Grid(12, new Vector2(96, 96), 6, [.. Main.allCustomizationObjects.Select(item =>
            Ui.Stack(Ui.Image(item.thumbnail).Size(84).At(Anchor.Centre)).Size(90).Surface(Theme.Cream, Theme.InputRadius))]);
        Scene.Add(Ui.Canvas("Thumbnails", SortingLayerNames.Popup, BehindFigures,
            Ui.Box(Theme.Sky, 0).Stretch(), thumbnails.At(Anchor.Centre)));
        game.Settle().Screenshot("wardrobe-thumbnails");
        // A missing thumbnail gives null, which fails like false, and the item's name appears in
        // the failure.
        Assert.All(Main.allCustomizationObjects, item => Assert.True(item.thumbnail?.Exists, item.name));
    }
}
