/*
 * Walks through the menus as a player does, by keys, gamepad and clicks, and reads the result from
 * the navigation stack and from what can be clicked. Each test starts its own session, at the
 * start panel, signed in or inside a level. Settle or Wait comes between an input and its check,
 * because screens change over several frames. The covers over the menus (transition, loader, toast
 * and popup) are started directly through their managers.
 */
using Tavlox.Api;
using Tavlox.App;
using Tavlox.Menus;
using Screens = Tavlox.Menus.ControllerSystem.State;

namespace Tavlox.Game.Tests;

public class MenuFlowTests
{
    static Screens InFront => ControllerSystem.GetState();

    [Fact]
    public void The_start_panel_leads_to_sign_in()
    {
        using var game = Journey.AtStart();
        Assert.Equal(Screens.Start, InFront);

        game.Press(Key.Enter).Settle();

        Assert.Equal(Screens.Connection, InFront);
        Assert.False(game.CanClick("Start/Start") || game.CanClick("Menu/Play"));
    }

    [Theory]
    [InlineData(Key.Left, Key.Enter, Key.Backspace)]
    [InlineData(Key.PadLeft, Key.PadSouth, Key.PadEast)]
    public void Keys_or_a_gamepad_alone_open_a_section_and_come_back(Key left, Key submit, Key back)
    {
        using var game = Journey.SignedIn();
        Assert.True(game.CanClick("Menu/Learn"));
        Assert.False(game.CanClick("Designer/Edit"));
        // Focus is put on Play by hand, so that one push to the left has a known starting point
        // and lands on Learn.
        UiFocus.Selected = UiQuery.FindControl("Menu/Play")!.SceneObject;

        game.Press(left).Press(submit).Settle();
        Assert.Equal(Screens.MenuLearn, InFront);

        game.Press(back).Settle();
        // The whole stack is compared, so a section left under the main menu would fail too.
        Assert.Equal([Screens.MainMenu], ControllerSystem.Instance.states);
        Assert.True(game.CanClick("Menu/Play"));
    }

    [Fact]
    public void Leaving_a_level_reopens_its_section_with_fresh_navigation()
    {
        using var game = Journey.SignedIn().PlayLevel(1001);

        game.Press(Key.Escape).Click("Quit").WaitForMenus();

        Assert.Equal([Screens.MainMenu, Screens.MenuPlay], ControllerSystem.Instance.states);
        // Inactive objects count as well: a second copy that is merely hidden after the return to
        // the menus would fail here.
        Assert.Single(Scene.FindAll<ControllerSystem>(includeInactive: true));
        Assert.Single(Scene.FindAll<StaticAcrossScenes>(includeInactive: true));
    }

    [Fact]
    public void A_cover_started_during_an_opening_stays_and_a_reconnection_holds_it_until_forced()
    {
        using var game = Journey.SignedIn();
        var transitions = Transitions.Instance;
        transitions.LaunchClosingTransition();
        // This opening is still running when the next cover starts 0.2 seconds later, and it must
        // not take that cover away.
        transitions.LaunchOpeningTransition();
        game.Wait(0.2f);
        transitions.LaunchClosingTransition();
        Main.attemptsReconnection = true;
        transitions.LaunchOpeningTransition();
        game.Wait(1);
        // The cover is up and the general input block is off, yet the menu under it still cannot
        // be clicked.
        Assert.True(transitions.IsOnScreen && !transitions.blockAllInputs && !game.CanClick("Menu/Play"));

        // Forcing opens the cover in spite of the flag and must also clear it, or later openings
        // would be held back as well.
        transitions.LaunchOpeningTransition(force: true);
        game.Wait(1);
        Assert.False(transitions.IsOnScreen || Main.attemptsReconnection);
    }

    [Fact]
    public void The_loader_blocks_every_device_until_one_disable()
    {
        using var game = Journey.SignedIn();
        Loader.Enable();
        // The loader is enabled and the interface blocked by separate calls, and the single
        // Disable below has to undo both.
        Loader.blocUI();

        game.Press(Key.Enter).Press(Key.Escape).ClickAt(game.PointOf("Menu/Play")).Wait(1);
        Assert.Equal(Screens.MainMenu, InFront);

        Loader.Disable();
        Assert.True(game.CanClick("Menu/Play"));
    }

    [Fact]
    public void A_new_toast_is_not_faded_by_the_one_it_replaced()
    {
        using var game = Journey.SignedIn();
        var toasts = ToastManager.Instance;
        toasts.ShowToast("first", 0, false);
        game.Step(70);

        toasts.ShowToast("second", 2, true);
        game.Step(60);
        // The second toast is checked 60 frames after it appears. A fade still running from the
        // first would have pulled its alpha below 1 by then.
        Assert.Equal((1, true), (toasts.Toast.Require<CanvasGroup>().Alpha, game.Shows("second")));

        game.Wait(4);
        Assert.False(game.Shows("second"));
    }

    [Fact]
    public void A_toast_that_stays_moves_clear_of_a_window_opened_after_it()
    {
        using var game = Journey.AtStart();
        var toasts = ToastManager.Instance;
        // Shown before the window exists, so the toast has to move afterwards and cannot simply
        // pick a free place at the start.
        toasts.ShowToast(Localisation.Translate("SavedGameLost"), 8, true);

        game.Press(Key.Enter).Settle().Wait(2);

        // The type check also fails on null, so the overlap test cannot pass for want of a window.
        var window = Assert.IsType<UiRect>(UiQuery.Find("Panel"));
        Assert.True(game.Shows("SavedGameLost"));
        Assert.False(toasts.Toast.UiRect!.ScreenRect.Overlaps(window.ScreenRect));
    }

    [Fact]
    public void An_unreachable_server_is_told_over_the_transition_and_leads_to_sign_in()
    {
        using var game = Journey.SignedIn().PlayLevel(1001);
        // Both the closing transition and the loader are in the way when the popup opens, and
        // Enter must still reach it.
        Transitions.Instance.LaunchClosingTransition();
        Loader.Enable();

        PopupManager.instance.OpenServerUnrechablePopup(false);
        game.Wait(0.5f).Press(Key.Enter).WaitForMenus().Wait(1);

        Assert.Equal(Screens.Connection, InFront);
        Assert.False(HTTPRequestInstance.unreachableServerPopupIsShown || game.Shows("ServerUnreachable/Title"));
    }
}
