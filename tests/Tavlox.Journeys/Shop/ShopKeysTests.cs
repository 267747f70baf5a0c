/*
 * Opens the shop by keyboard and leaves it by Escape or the gamepad's east button, then checks
 * that the focus is back on the button that opened it.
 */
using Tavlox.Menus;

namespace Tavlox.Journeys;

public sealed class ShopKeysTests
{
    [Theory]
    [InlineData(Key.Escape)]
    [InlineData(Key.PadEast)]
    public void A_player_on_keys_finds_the_shops_button_selected_after_closing_the_shop(Key back)
    {
        using var game = Journey.SignedIn();
        // Ten presses at most, so a lost focus cannot loop forever.
        for (var presses = 0; presses < 10 && UiFocus.Selected?.Name != "Menu/Shop"; presses++)
            game.Press(Key.Tab);
        game.Press(Key.Enter).Settle().Wait(1);
        Assert.Equal(ControllerSystem.State.Shop, ControllerSystem.GetState());

        game.Press(back).Wait(1).Settle();

        Assert.Equal((ControllerSystem.State.MainMenu, "Menu/Shop"), (ControllerSystem.GetState(), UiFocus.Selected?.Name));
    }
}
