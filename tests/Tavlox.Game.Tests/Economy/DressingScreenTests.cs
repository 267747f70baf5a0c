/*
 * Checks the dressing screen: what is saved when it closes, which heroes in the scene are dressed
 * anew by that save, and how the hero is layered between the screen and a popup. Saving is
 * asynchronous: HideScreen raises savingChanges, and the tests wait for it to fall to zero before
 * they look at the outcome.
 */
using Tavlox.Api;
using Tavlox.App;
using Tavlox.Character;
using Tavlox.Economy;
using Tavlox.Menus;

namespace Tavlox.Game.Tests;

public sealed class DressingScreenTests
{
    [Fact]
    public void Leaving_sends_a_request_per_tried_on_group_and_only_the_first_players_save_redresses_the_others()
    {
        using var game = Journey.SignedIn();
        var menu = PopupManager.instance.MenuCharacter!.Require<MenuCharacter>();
        var bystander = Scene.Add(HeroFigure.Build()).Require<CharacterCustomizationManager>();
        var bear = Main.allCustomizationObjects.Find(item => item.name == "bear/fur_default")!;
        // The path of the head's picture tells which fur the bystander wears, so "bear" in it
        // means that it was not dressed again.
        string FurOfBystander() => bystander.furInstance!.Find(HeroFigure.Head)!.Require<FigurePart>().Sprite!.Path;

        menu.OpenScreen();
        game.Settle();
        menu.HideScreen();
        // Nothing was tried on, so closing sends no request.
        Assert.Equal(0, menu.savingChanges);

        // The hat already worn, tried on again from the owned list, still counts as a change, with itself as the previous one.
        menu.OpenScreen();
        game.Settle();
        var wornHat = Main.UserData.equippedCustomizationObjects[0].Find(item => item.type == CustomizationObject.Hat)!;
        var hatTile = menu.skinParts.Find(tile => tile.possessed && tile.customizationObject.id == wornHat.id)!;
        // The bystander gets a fur that the player does not wear, which makes a later change of
        // clothes visible.
        bystander.Initialize([bear], 0);
        hatTile.Click();
        menu.HideScreen();
        Assert.Equal(1, menu.savingChanges);
        game.WaitUntil(() => menu.savingChanges == 0).Settle();
        // The equipped entry is now the very object of the clicked tile, not merely one with the
        // same id.
        Assert.Same(hatTile.customizationObject, Main.UserData.equippedCustomizationObjects[0].Find(item => item.type == CustomizationObject.Hat));
        Assert.DoesNotContain("bear", FurOfBystander());

        bystander.Initialize([bear], 0);
        menu.OpenScreen();
        game.Settle();
        menu.ClickSwitchPlayer(1);
        // The switch of player does not finish within the click, and a hat tried on before it
        // would go to the first player.
        game.WaitUntil(() => menu.currentPlayer == 1).Settle();
        menu.skinParts.Find(tile => tile.possessed && tile.customizationObject.id == wornHat.id)!.Click();
        menu.HideScreen();
        game.WaitUntil(() => menu.savingChanges == 0).Settle();
        Assert.Contains("bear", FurOfBystander());
    }

    [Fact]
    public void The_hero_stays_on_show_behind_the_not_owned_popup_and_in_front_of_its_own_panel()
    {
        using var game = Journey.SignedIn();
        var menu = PopupManager.instance.MenuCharacter!.Require<MenuCharacter>();
        menu.OpenScreen();
        game.Settle();
        menu.skinParts.First(tile => !tile.possessed && tile.SceneObject.ActiveInTree).Click();
        game.Settle();

        var popup = CharacterToShop.Instance!;
        Assert.True(popup.SceneObject.ActiveInTree);
        Assert.True(menu.customizationManager.SceneObject.ActiveInTree);
        var (screen, over) = (menu.manager.Require<Canvas>(), popup.Require<Canvas>());
        var pieces = menu.customizationManager.SceneObject.GetAllInChildren<FigurePart>();
        // Assert.All passes on an empty list, so the pieces must be shown to be there first.
        Assert.NotEmpty(pieces);
        Assert.All(pieces, piece =>
        {
            Assert.Equal(over.SortingLayer, piece.SortingLayer);
            // Orders compare only within one sorting layer; the bounds leave out both canvases'
            // own orders, so a tie with either fails.
            Assert.InRange(piece.SortingOrder, screen.SortingOrder + 1, over.SortingOrder - 1);
        });
    }
}
