/*
 * Drives the dressing screen through a running game and checks the arithmetic that moves a
 * selection through its tiles. The long test signs in, tries on a given hat, switches to the
 * second player, closes the screen and signs in again, comparing the saved outfits with the
 * sprites drawn at each stage. Its order matters, because each step relies on what the one before
 * left worn or saved. The grid test needs no game and calls TileGrid directly.
 */
using Tavlox.Api;
using Tavlox.App;
using Tavlox.Economy;
using Tavlox.Social;

namespace Tavlox.Journeys;

public sealed class DressingTests
{
    const int PirateHat = 60;

    [Fact]
    public void A_hat_tried_on_in_the_dressing_screen_is_worn_once_the_screen_is_left_and_kept_over_a_relaunch()
    {
        using var game = Journey.SignedIn();
        game.GiveItem(PirateHat).SwitchTo("Alice");
        game.Click("Player").WaitFor("Profile/LevelsWon").Settle().Wait(0.5f).Click("Profile/Customise").WaitFor("Custo/Title")
            .Settle().Wait(0.6f).Screenshot("dressing");

        var menu = MenuCharacter.Instance!;
        Assert.Equal(0, menu.currentPlayer);
        Assert.Equal(CustomizationObject.Hat, menu.currentCategory!.Group);
        var hat = menu.skinParts.Single(tile => tile.customizationObject.id == PirateHat);
        Assert.True(hat.possessed);
        Assert.DoesNotContain(menu.skinParts.Where(tile => !tile.possessed),
            tile => Main.UserData.customizationObjects.Exists(item => item.name == tile.customizationObject.name));

        game.ClickAt(UiQuery.PointOf(hat.SceneObject.UiRect!)).Settle().Wait(0.3f).Screenshot("dressing-pirate-hat");
        Assert.True(WearsPirateHat(menu.customizationManager.SceneObject));
        // Trying on changes only the figure so far: the stored outfit of player one must still
        // lack the hat. It gets there when the second player is shown.
        Assert.DoesNotContain(Main.UserData.equippedCustomizationObjects[0], item => item.id == PirateHat);

        // Only a tile that is active in the tree is drawn, so only such a tile has a point worth
        // clicking.
        var notOwned = menu.skinParts.First(tile => !tile.possessed && tile.SceneObject.ActiveInTree);
        game.ClickAt(UiQuery.PointOf(notOwned.SceneObject.UiRect!)).WaitFor("Custo/NotOwned").Wait(0.5f)
            .Screenshot("dressing-not-owned");
        Assert.True(menu.customizationManager.SceneObject.ActiveInTree);
        game.Click("Close").Settle().Wait(0.5f);

        // Showing another player wears what the first one tried on.
        game.Click("Player2").WaitUntil(() => menu.currentPlayer == 1).Settle().Wait(0.3f).Screenshot("dressing-player-2");
        Assert.Contains(Main.UserData.equippedCustomizationObjects[0], item => item.id == PirateHat);
        Assert.Equal("bear/fur_default", menu.categories[1].customizationObject!.name);
        Assert.Equal(" (2)", menu.username.Text[^4..]);

        game.Click("Close").WaitUntil(() => menu.savingChanges == 0 && !MenuCharacter.IsVisible()).Settle().Wait(0.3f)
            .Screenshot("dressing-header");
        Assert.True(HeaderWearsPirateHat());

        game.SwitchTo("Alice");
        Assert.Contains(Main.UserData.equippedCustomizationObjects[0], item => item.id == PirateHat);
        Assert.True(HeaderWearsPirateHat());
        Assert.DoesNotContain(Main.UserData.equippedCustomizationObjects[1], item => item.id == PirateHat);
        game.PlayNewLevel().Wait(0.5f).Screenshot("dressing-in-play");
        Assert.True(WearsPirateHat(Scene.Find<CharacterCustomizationManager>()!.SceneObject));
    }

    /// <summary>
    /// A missing sprite gives null, and null == true is false, so an image without one counts as
    /// not wearing the hat.
    /// </summary>
    static bool HeaderWearsPirateHat() => ProfilManagement.instance!.SceneObject.GetAllInChildren<Image>()
        .Any(image => image.SceneObject.ActiveInTree && image.Sprite?.Path.Contains("pirate/hat_default") == true);

    static bool WearsPirateHat(SceneObject figure) => figure.GetAllInChildren<FigurePart>()
        .Any(part => part.SceneObject.ActiveInTree && part.Sprite?.Path.Contains("pirate/hat_default") == true);

    [Fact]
    public void Keys_wrap_around_the_tile_grid()
    {
        // Twelve tiles in rows of five.
        (int From, int? Down, int? Up)[] cases = [(7, 11, 2), (10, 0, 5), (3, 8, 11), (1, 6, 11), (11, 1, 6)];
        // The rows are 0-4, 5-9 and 10-11. Down from 7 would be 12, which does not exist, so it
        // lands on the last tile, 11; up from 3 finds no fourth tile in the last row and also
        // lands on 11. Down from 10 leaves the grid and wraps to 0.
        foreach (var (from, down, up) in cases)
        {
            Assert.Equal(down, TileGrid.Down(from, 12, 5));
            Assert.Equal(up, TileGrid.Up(from, 12, 5));
        }
        Assert.Equal(0, TileGrid.Right(11, 12));
        // The two ends differ: right from the last tile wraps to 0, while left from tile 5, the
        // start of the second row, gives -1 and not tile 4.
        Assert.Equal(-1, TileGrid.Left(5, 5));
        Assert.Null(TileGrid.Down(2, 3, 5));

        // Two full rows, and one: the last row wraps to the first, a lone row leads nowhere.
        Assert.Equal((int?[])[0, 1, 4], [TileGrid.Down(5, 10, 5), TileGrid.Down(6, 10, 5), TileGrid.Down(9, 10, 5)]);
        Assert.Null(TileGrid.Down(2, 5, 5));
    }
}
