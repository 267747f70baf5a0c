/*
 * Follows outfits from where they are obtained to the places that draw them. The first test wins
 * items from chests, dresses two players differently and looks for the sprites in play, in the
 * HUD, in a test play and in the main menu. The second dresses one account, signs in as another
 * and checks the creator's figure on a level card. OpenChestsUntilAHatAndMore supplies the items,
 * TryOn puts them on, and Wears decides from sprite paths what a figure has on.
 */
using Tavlox.Api;
using Tavlox.App;
using Tavlox.Economy;
using Tavlox.Level;
using Tavlox.Menus;
using Tavlox.Runtime;

namespace Tavlox.Journeys;

public sealed class OutfitTests
{
    const int EpicChestCoins = 600, MostChests = 40, PirateHat = 60;
    const float PopupSeconds = 0.6f;

    [Fact]
    public void A_hat_from_a_chest_is_worn_everywhere_player_one_goes_beside_a_second_player_in_another_outfit()
    {
        using var game = Journey.SignedIn();
        // The two items are of different types, so neither could replace the other on one figure,
        // and each can be looked for separately.
        var (hat, other) = OpenChestsUntilAHatAndMore(game);

        game.Click("Player").WaitFor("Profile/LevelsWon").Settle().Wait(0.5f).Click("Profile/Customise").WaitFor("Custo/Title")
            .Settle().Wait(PopupSeconds);
        var menu = MenuCharacter.Instance!;
        TryOn(game, menu, hat).Screenshot("outfit-player-1");
        game.Click("Player2").WaitUntil(() => menu.currentPlayer == 1).Settle().Wait(0.3f);
        // TryOn looks only among the tiles now in the menu, so the tab for the other item's type
        // has to be opened first.
        var tab = menu.categories.Find(tab => tab.Group == other.type)!;
        game.ClickAt(UiQuery.PointOf(tab.SceneObject.UiRect!)).Settle().Wait(0.3f);
        TryOn(game, menu, other).Screenshot("outfit-player-2");
        // Closing starts saves that finish later; waiting for savingChanges to reach 0 keeps the
        // level from starting with an outfit still on its way.
        game.Click("Close").WaitUntil(() => menu.savingChanges == 0 && !MenuCharacter.IsVisible()).Settle();

        game.PlayNewLevel().Wait(0.5f);
        var players = PlayerManager.Instance.Players;
        Assert.True(Wears(players[0].SceneObject, hat));
        Assert.True(Wears(GUIManager.Instance.HUDList[0].head.SceneObject, hat));
        game.Press(Key.PadStart, pad: 0).Press(Key.PadStart, pad: 1).WaitUntil(() => players.Count == 2).HoldFor(Key.PadRight, 0.25f, pad: 1)
            .Wait(0.5f).Screenshot("outfit-two-players");
        // Checked both ways round, since a figure wearing both outfits would pass a test for its
        // own item alone.
        Assert.True(Wears(players[1].SceneObject, other) && !Wears(players[1].SceneObject, hat));
        Assert.False(Wears(players[0].SceneObject, other));

        game.BackToMenus().OpenLevel().Click("EditorPlay").WaitUntil(() => PlayerManager.Instance.Players.Count > 0).Wait(0.5f)
            .Screenshot("outfit-test-play");
        Assert.True(Wears(PlayerManager.Instance.Players[0].SceneObject, hat));

        game.BackToMenus().SwitchTo("Alice").Wait(0.5f).Screenshot("outfit-main-menu");
        Assert.Contains(Main.UserData.equippedCustomizationObjects[0], item => item.id == hat.id);
        Assert.Contains(Main.UserData.equippedCustomizationObjects[1], item => item.id == other.id);
        Assert.True(Wears(MainSceneGuiManager.instance!.PufflinsMainMenu, hat));
    }

    [Fact]
    public void A_levels_card_dresses_its_creator_as_the_creator_dresses()
    {
        using var game = Journey.SignedIn("Bob").GiveItem(PirateHat);
        game.Call<OutfitChange>(done => ApiConnection.UserSetCustomizationLocal(PirateHat, 0, -2, done));
        // Read before the switch, because Main.UserData afterwards describes Alice.
        var bob = Main.UserData.iD;

        game.SwitchTo("Alice");
        var creator = new UserData();
        creator.equippedCustomizationObjects[0] = game.Call<List<CustomizationObject>>(done =>
            ApiConnection.UserGetEquipedCustomizations(bob, done));
        // As the browser does when one of Bob's levels is chosen.
        PlayMenu.Instance.levelData = new LevelData { authorID = bob };
        var card = Templates.Require(PopupKelvorLevelLaunch.TemplatePath).Clone(PopupManager.instance.SceneObject)
            .Require<PopupKelvorLevelLaunch>();
        card.InitContent(new("Bob", "Bob's castle", "", "Alice", 42, null, null, creator));
        card.SetModeVisible();
        game.Settle().Wait(PopupSeconds).Screenshot("outfit-creator-card");

        // Single throws when the server's answer lacks the hat, so this line checks the fetched
        // outfit as well as the drawn figure.
        Assert.True(Wears(card.creatorCat.SceneObject, creator.equippedCustomizationObjects[0].Single(item => item.id == PirateHat)));
    }

    // Epic chests give an item each, and a hat is among the first few.
    static (CustomizationObject Hat, CustomizationObject Other) OpenChestsUntilAHatAndMore(Journey game)
    {
        game.Click("Menu/Shop").Settle().Click("Shop/Chests").Settle().Wait(1);
        // Runs until there is a hat and an item of another type. The hat is asked for first, so
        // Won(null) runs only once a hat exists whose type it can leave out.
        for (var chests = 0; Won(CustomizationObject.Hat) is null || Won(null) is null; chests++)
        {
            // The check comes before the purchase: 40 chests may be opened, and a 41st round fails
            // here instead of looping forever.
            Assert.True(chests < MostChests, "No chest gave a hat.");
            // The balance is set anew for each chest, so earlier purchases cannot leave too little
            // for the next.
            game.SetServerMoney(coins: EpicChestCoins, gems: 0).Click("EpicChest").Settle().Click("Shop/Buy").TakeChest();
        }
        game.Click("Close").Settle().Wait(PopupSeconds);
        var hat = Won(CustomizationObject.Hat)!;
        return (hat, Won(null, hat)!);
    }

    // Of what chests gave, an item of that group, or of any other than the one to leave out.
    static CustomizationObject? Won(int? group, CustomizationObject? besides = null) =>
        Main.UserData.customizationObjects.Find(item => item.id > 0
            && (group is { } wanted ? item.type == wanted : item.type != (besides ?? Won(CustomizationObject.Hat))?.type));

    /// <summary>
    /// Needs the item's category open and the item owned; Single throws if there is not exactly one
    /// tile for it. The click point is taken after scrolling, because scrolling moves the tile.
    /// Returns the game so that calls can be chained.
    /// </summary>
    static Journey TryOn(Journey game, MenuCharacter menu, CustomizationObject item)
    {
        var tile = menu.skinParts.Single(tile => tile.customizationObject.id == item.id);
        Assert.True(tile.possessed);
        Assert.True(game.ScrollToShow(tile.SceneObject.UiRect!));
        var point = UiQuery.PointOf(tile.SceneObject.UiRect!);
        game.MoveTo(point).ClickAt(point).Settle().Wait(0.3f);
        Assert.True(Wears(menu.customizationManager.SceneObject, item), item.name);
        return game;
    }

    /// <summary>
    /// Collects sprite paths from both figure parts and plain images, since some figures are made
    /// of one and some of the other. The slash before the name and the colon after it make the
    /// match exact: for "bear/fur_default" a path with "/bear/fur_default2:" does not count.
    /// </summary>
    static bool Wears(SceneObject figure, CustomizationObject item) => figure.GetAllInChildren<FigurePart>()
        .Select(part => part.Sprite?.Path).Concat(figure.GetAllInChildren<Image>().Select(image => image.Sprite?.Path))
        .Any(path => path?.Contains($"/{item.name}:") == true);
}
