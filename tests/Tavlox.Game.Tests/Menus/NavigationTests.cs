/*
 * Checks how menu navigation keeps its stack of states and how it links controls for movement by
 * direction. The links are read either from the buttons themselves or from where the focus goes
 * after a push.
 */
using Tavlox.Level;
using Tavlox.Menus;
using Screens = Tavlox.Menus.ControllerSystem.State;

namespace Tavlox.Game.Tests;

public class NavigationTests
{
    [Fact]
    public void The_stack_holds_no_state_twice_and_keeps_its_last()
    {
        using var game = Journey.SignedIn();
        var navigation = ControllerSystem.Instance;
        // Going to MenuPlay a second time drops the two states above it, so four changes leave two
        // entries.
        Screens[] road = [Screens.MenuPlay, Screens.MenuPlayPopinLevel, Screens.MenuPlayPopinReport, Screens.MenuPlay];
        foreach (var state in road)
            navigation.ChangeState(state, true);
        Assert.Equal([Screens.MainMenu, Screens.MenuPlay], navigation.states);

        navigation.ChangeState(back: true);
        // The first step back removes MenuPlay. The second finds only the main menu, keeps it and
        // logs the refusal.
        navigation.ChangeState(back: true);
        Assert.Equal([Screens.MainMenu], navigation.states);
        Assert.True(game.Logged("Can't back here."));
    }

    [Fact]
    public void Cards_are_linked_row_by_row()
    {
        using var game = Journey.SignedIn();
        var cards = Enumerable.Range(0, 7).Select(i => Theme.Button($"Card{i}", null)).ToArray();
        Scene.Add(Ui.Canvas("Cards", SortingLayerNames.UI, 20, Ui.Grid(3, new Vector2(100, 48), 10, cards)));

        Array.ForEach(cards, ControllerSystem.Instance.PlayLoad);
        ControllerSystem.Instance.InsertNavPlay();

        var at = Array.ConvertAll(cards, card => card.Require<Button>());
        // Seven cards in three columns make rows 0 to 2, 3 to 5 and 6. Right from card 2, the end
        // of a row, leads to card 3 in the next.
        Assert.Equal([at[0], at[1], at[3], at[6], at[3]], [at[3].Up, at[4].Up, at[6].Up, at[3].Down, at[2].Right]);
    }

    [Fact]
    public void The_slots_of_the_island_wrap_round()
    {
        using var game = Journey.SignedIn().Click("Menu/Create").Settle();

        // Each push starts from the slot before it. With rows 1 to 3, 4 to 6 and 7 to 9, up from 3
        // wraps to 9, right to 7 and down to 1.
        foreach (var (push, slot) in new[] { (Key.PadLeft, 3), (Key.PadUp, 9), (Key.PadRight, 7), (Key.PadDown, 1) })
        {
            game.Press(push);
            Assert.Equal($"Slot{slot}", UiFocus.Selected?.Name);
        }
    }
}
