using System.Text;
using Tavlox.Learning;
using Tavlox.Menus;

namespace Tavlox.Game.Tests;

public class TutoSceneUtilTests
{
    // Each step of the typewriter as the shown text grows, with the pause that follows it.
    [Theory]
    [InlineData("Hi", 1, "H|Hi", "0|0")]
    [InlineData("a,b;c.", 5, "a,|a,b;|a,b;c.", "0.07|0.07|0.2")]
    [InlineData("<b>Go</b>!", 1, "<b>|<b>G|<b>Go|<b>Go</b>|<b>Go</b>!", "0|0|0|0|0")]
    [InlineData("1 < 2", 9, "1 < 2", "0")]
    public void Letters_are_typed_a_tag_at_a_time_and_punctuation_pauses(string text, int count, string steps, string pauses)
    {
        var (shown, next) = (new StringBuilder(), 0);
        var (seen, waits) = (new List<string>(), new List<float>());
        while (next < text.Length)
        {
            waits.Add(TutoSceneUtil.TypeLetters(text, ref next, count, shown));
            seen.Add(shown.ToString());
        }

        Assert.Equal(steps.Split('|'), seen);
        Assert.Equal(pauses.Split('|').Select(float.Parse), waits);
    }

    // Enter skips the guide's dialog and submits the selected control: the control under the dialog must not hear it.
    [Fact]
    public void Enter_on_the_guides_dialog_only_closes_it_and_then_reaches_the_menu_again()
    {
        using var game = Journey.SignedIn();
        UiFocus.Selected = UiQuery.FindControl("Menu/Play")!.SceneObject;

        TutoSceneUtil.showDialog("Hello there.", isTop: true);
        game.Press(Key.Enter).Press(Key.Enter).Settle();

        Assert.False(TutoSceneUtil.Current!.panelDialogTop.Active);
        Assert.Equal(ControllerSystem.State.MainMenu, ControllerSystem.GetState());

        game.Press(Key.Enter).Settle();
        Assert.Equal(ControllerSystem.State.MenuPlay, ControllerSystem.GetState());
    }
}
