/*
 * Plays popups through a running game and checks how they queue, report and close. Each test signs
 * in through Journey, opens a popup, lets frames pass with Wait and sends clicks or keys, then
 * reads PopupManager, ControllerSystem or the scene. Popups made by Open put their outcome into
 * the shared results list. xUnit builds a new instance for each test, so that list starts empty.
 */
using Tavlox.Menus;

namespace Tavlox.Game.Tests;

public class PopupTests
{
    readonly List<ResultPopup> results = [];

    [Fact]
    public void Queued_popups_show_one_at_a_time_however_each_is_closed()
    {
        using var game = Journey.SignedIn();
        foreach (var text in new[] { "one", "two", "three" })
            Open(PopupType.INFO, text);

        // Both clicks come before any wait, so the second must not close "two" as well. Escape
        // then closes "two" and OK closes "three", which makes three results for three popups.
        game.Wait(0.5f).ClickAt(new Vector2(5, 5)).ClickAt(new Vector2(5, 5)).Wait(1);
        Assert.Equal("two", Assert.Single(PopupManager.listOfPopup).field!.Text);

        game.Press(Key.Escape).Wait(1).Click("OK").Wait(1);
        Assert.Equal(3, results.Count);
        Assert.True(game.CanClick("Menu/Play"));
        Assert.Equal(ControllerSystem.State.MainMenu, ControllerSystem.GetState());
    }

    [Theory]
    [InlineData(PopinAnimType.CLASSIC, 1)]
    [InlineData(PopinAnimType.CLASSIC, 0)]
    [InlineData(PopinAnimType.SCALE, 1)]
    [InlineData(PopinAnimType.FROM_BOTTOM, 1)]
    public void A_pooled_choice_reports_one_result_for_each_close(PopinAnimType anim, float timeScale)
    {
        using var game = Journey.SignedIn();
        // At scale 0 game time stands still, yet the popup must still open, take the click and
        // report.
        Time.Scale = timeScale;

        foreach (var button in new[] { "OK", "Cancel" })
        {
            Open(PopupType.CHOICE, "Sure?", anim);
            game.Wait(1.2f).Click(button).Wait(0.5f);
        }

        Assert.Equal([true, false], results.Select(result => result.hasAccepted));
        // Inactive objects are searched too, so a single match after two openings shows that the
        // second reused the first one's object.
        Assert.Single(Scene.FindAll<PopupChoice>(includeInactive: true), popup => popup.data.mainText == "Sure?");
    }

    [Fact]
    public void An_input_popup_reports_its_text()
    {
        using var game = Journey.SignedIn();
        Open(PopupType.INPUT, "Name?");

        game.Fill("PopupField", "Moss").Click("OK").Wait(0.5f);

        Assert.Equal("Moss", Assert.Single(results).str);
    }

    [Fact]
    public void A_followed_popup_leaves_its_state_once_whichever_way_it_closes()
    {
        using var game = Journey.SignedIn();
        var navigation = ControllerSystem.Instance;
        navigation.ChangeState(ControllerSystem.State.MenuEdit, true);

        // Pad, mouse and a direct call take turns on one game, so a state left over from one close
        // would spoil the next pass.
        foreach (var close in new Action[] { () => game.Press(Key.PadEast), () => game.Click("OK"), navigation.QuitPopup })
        {
            Open(PopupType.CHOICE, "Delete?");
            navigation.SetDelete(PopupManager.Top!);
            game.Wait(0.5f);
            close();
            game.Wait(0.5f);
            Assert.Equal((ControllerSystem.State.MenuEdit, null), (navigation.state, PopupManager.Top));
        }
    }

    [Fact]
    public void A_panel_reopened_while_it_closes_stays_open()
    {
        using var game = Journey.SignedIn();
        var question = Scene.Add(YesNoPopup.Build(ControllerSystem.State.CreateAccountLoginChoice)).Require<YesNoPopup>();
        question.OpenPopup();
        game.Wait(0.5f);

        question.ClosePopup();
        // Three frames catch the panel halfway through closing; the one-second wait below then
        // gives a leftover close time to hide it wrongly.
        game.Step(3);
        question.OpenPopup();
        game.Wait(1);

        Assert.True(game.CanClick("Yes"));
    }

    [Fact]
    public void Escape_dismisses_an_alert_and_nothing_beneath_it()
    {
        using var game = Journey.SignedIn();
        var dismissed = 0;
        DialogManager.ShowAlert("Sure?", null, "OK", "Title", null, () => dismissed++, "Cancel");

        game.Wait(0.5f).Press(Key.Escape).Wait(0.5f);

        Assert.Equal((1, false), (dismissed, MenuSettings.IsVisible()));
    }

    [Fact]
    public void A_scenes_own_popup_goes_with_its_scene()
    {
        using var game = Journey.SignedIn();
        var popup = Scene.Add(PopupTypes.Window("Own", new GenericPopup(), "Title")).Require<GenericPopup>();
        PopupManager.instance.OpenPersonalPopin(popup);

        game.PlayLevel(1001);

        // The conditions are joined by "or", so all three must be false: popup gone, none shown,
        // mask stopped.
        Assert.False(popup.Exists || PopupManager.instance.isPopupShowed || PopupManager.instance.backgroundMask.IsRunning);
    }

    /// <summary>
    /// Results arrive in the order of closing, which the test expecting true, then false relies on.
    /// </summary>
    void Open(PopupType type, string text, PopinAnimType anim = PopinAnimType.CLASSIC) =>
        PopupManager.instance.OpenPopin(
            new GenericPopupData { type = type, mainText = text, anim = anim, onResult = results.Add });
}
