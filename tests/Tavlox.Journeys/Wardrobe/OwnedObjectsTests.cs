/*
 * Checks the collection screen against the catalogue and the player's inventory. The test puts two
 * creatures into the inventory, opens the collection from the profile, and compares the tiles, the
 * list height and the detail popup with values it works out itself. It then changes category twice
 * and closes the screen to see the profile return. The inventory has to be filled before the
 * collection opens, because the tiles are expected to show it from the start.
 */
using Tavlox.App;
using Tavlox.Economy;
using Tavlox.Level;
using Tavlox.Menus;

namespace Tavlox.Journeys;

public sealed class OwnedObjectsTests
{
    [Fact]
    public void The_profile_opens_the_collection_by_kind_and_each_tile_its_own_details()
    {
        using var game = Journey.SignedIn();
        game.Click("Player").WaitFor("Profile/LevelsWon").Settle().Wait(0.5f);

        // A new account owns no creature: these two came from chests.
        var catalogue = Main.LevelObject.SelectMany(universe => universe).ToList();
        // The inventory is keyed by idBrickParent, not by the entry itself, and the value is the
        // number owned. One creature of each quality is enough for the comparison of popups below.
        foreach (var quality in (BrickQuality[])[BrickQuality.EPIC, BrickQuality.LEGENDARY])
            Main.UserData.inventory[catalogue.First(entry => entry is { type: BrickType.IA } && entry.quality == quality).idBrickParent] = 2;
        game.Click("Profile/Collection").WaitFor("Collection/Title").Settle().Wait(0.5f).Screenshot("collection-characters");

        var menu = MenuCollection.Instance;
        // Several catalogue entries can share one parent, and they make a single tile, so parents
        // are counted once however many entries match.
        int Owned(BrickType kind) => catalogue.Where(entry => MenuCollection.IsIn(entry, kind) && Main.UserData.inventory.ContainsKey(entry.idBrickParent))
            .DistinctBy(entry => entry.idBrickParent).Count();
        // Reads the viewport anew at each call, because a change of category changes the tiles in
        // it.
        List<ItemCollection> Tiles() => menu.scrollViewport.GetAllInChildren<ItemCollection>().ToList();
        Assert.Equal(BrickType.IA, menu.category);
        Assert.Equal(Settings.speedScroll, menu.scroll.WheelStep);
        Assert.Equal(Owned(BrickType.IA), Tiles().Count);
        // Division rounded up, so that a part-filled row counts as a row: with 5 columns, 11 tiles
        // would give (11 + 4) / 5 = 3 rows, and 10 tiles would give 14 / 5 = 2.
        var rows = (Tiles().Count + MenuCollection.Columns - 1) / MenuCollection.Columns;
        Assert.Equal(MenuCollection.ListHeight(rows, menu.itemCollectionTemplate.UiRect!.Height), menu.scrollViewport.UiRect!.Height, 1);

        // A legendary creature after an epic one shows its own frame, label and count.
        var epic = Tiles().First(tile => tile.obj!.quality == BrickQuality.EPIC);
        var legendary = Tiles().First(tile => tile.obj!.quality == BrickQuality.LEGENDARY);
        // One popup serves every tile opened here, so a value left from the epic creature would
        // show up when the legendary one is opened after it.
        var detail = PopupManager.instance.popupItemDetail!.Require<ItemDetailPopup>();
        game.ClickAt(UiQuery.PointOf(epic.SceneObject.UiRect!)).WaitUntil(() => detail.SceneObject.ActiveInTree).Settle().Wait(0.4f);
        Assert.Equal(epic.itemName.Text, detail.nameText.Text);
        game.ClickAt(UiQuery.PointOf(detail.SceneObject.FindDescendant("Close")!.UiRect!))
            .WaitUntil(() => !detail.SceneObject.ActiveInTree).Settle();

        game.ClickAt(UiQuery.PointOf(legendary.SceneObject.UiRect!)).WaitUntil(() => detail.SceneObject.ActiveInTree).Settle().Wait(0.4f)
            .Screenshot("collection-legendary");
        // The name and count are compared with the clicked tile, the label and frame with the
        // values for legendary quality. As one tuple, a failure shows all four together.
        Assert.Equal(
            (legendary.itemName.Text, Localisation.Translate("Collection/Legendary"), Rarity.Frames[3], legendary.nbItemText.Text),
            (detail.nameText.Text, detail.qualityText.Text, detail.popupContainer.Require<Image>().Sprite, detail.countText.Text));
        Assert.Equal(Localisation.Translate("Characters"), detail.categoryText.Text);
        Assert.StartsWith("x", detail.countText.Text);
        game.ClickAt(UiQuery.PointOf(detail.SceneObject.FindDescendant("Close")!.UiRect!))
            .WaitUntil(() => !detail.SceneObject.ActiveInTree).Settle();

        game.Click("Collection/Environment").Settle().Wait(0.4f).Screenshot("collection-scenery");
        Assert.Equal(Owned(BrickType.DECO_BACK), Tiles().Count);
        Assert.All(Tiles(), tile => Assert.True(tile.obj!.IsDecoration));
        game.Click("Collection/Objects").Settle().Wait(0.4f);
        // A kind with other tiles than the last one, so a list that kept its old tiles would give
        // a wrong count unless the numbers happened to agree.
        Assert.Equal(Owned(BrickType.OBJECT), Tiles().Count);

        // The profile stepped aside for the collection and comes back after it.
        Assert.False(Tavlox.Social.MenuProfil.IsVisible());
        game.ClickAt(UiQuery.PointOf(menu.SceneObject.FindDescendant("Close")!.UiRect!)).Settle().Wait(0.5f);
        Assert.True(Tavlox.Social.MenuProfil.IsVisible() && !menu.SceneObject.ActiveInTree);
    }
}
