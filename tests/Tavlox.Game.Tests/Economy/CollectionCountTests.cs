/*
 * Checks that the profile's collection count and the tiles of the collection screen agree on what
 * counts as a kind. The inventory is replaced by three chosen entries, then the count and the tabs
 * are read through the real menus.
 */
using Tavlox.App;
using Tavlox.Economy;
using Tavlox.Level;
using Tavlox.Menus;

namespace Tavlox.Game.Tests;

public class CollectionCountTests
{
    [Fact]
    public void The_profile_counts_each_kind_once_and_the_collection_shows_each_kind_that_it_counts()
    {
        using var game = Journey.SignedIn();
        var catalogue = Main.LevelObject.SelectMany(universe => universe).ToList();
        // Several catalogue entries share this parent id, so counting entries instead of parent
        // ids would give too many.
        var everywhere = catalogue.First(entry => entry.type == BrickType.OBJECT
            && catalogue.Count(other => other.idBrickParent == entry.idBrickParent) > 1);
        var front = catalogue.First(entry => entry.type == BrickType.DECO_FRONT);
        // Checkpoints are not among the types counted below: three in stock must add nothing to
        // the count.
        var stockedOnly = catalogue.First(entry => entry.type == BrickType.CHECKPOINT);
        var inventory = Main.UserData.inventory;
        inventory.Clear();
        (inventory[everywhere.idBrickParent], inventory[front.idBrickParent], inventory[stockedOnly.idBrickParent]) = (4, 2, 3);
        var kinds = catalogue
            .Where(entry => entry.type is BrickType.BONUS or BrickType.OBJECT or BrickType.IA or BrickType.DECO_BACK or BrickType.DECO_FRONT)
            .DistinctBy(entry => entry.idBrickParent).Count();

        game.Click("Player").WaitFor("Profile/LevelsWon").Settle().Wait(0.5f);
        // Kinds are counted, not pieces: stocks of 4, 2 and 3 give 2, as the checkpoint is left
        // out.
        Assert.Equal($"2/{kinds}", PopupManager.instance.Profil!.Require<Tavlox.Social.MenuProfil>().NbObjectCollectionText.Text);

        game.Click("Profile/Collection").WaitFor("Collection/Title").Settle().Wait(0.5f);
        var menu = MenuCollection.Instance;
        int[] Shown(string tab)
        {
            game.Click(tab).Settle();
            return [.. menu.scrollViewport.GetAllInChildren<ItemCollection>().Select(tile => tile.obj!.idBrickParent)];
        }

        // No character is in stock, so this tab stays empty although the catalogues are full.
        Assert.Empty(Shown("Collection/Characters"));
        Assert.Equal([everywhere.idBrickParent], Shown("Collection/Objects"));
        Assert.Equal([front.idBrickParent], Shown("Collection/Environment"));
    }
}
