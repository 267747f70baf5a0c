/*
 * Drives the interface with keys, clicks and typed text, and checks where the selection goes and
 * what fields and prompts accept. Note builds a button that adds its own name to clicked, so that
 * list records the order of clicks; some tests also collect texts or answers in it. Tests show a
 * layout, send input, and let time pass where something needs to settle.
 */
namespace Tavlox.Engine.Tests;

public class FocusTests : UiTest
{
    readonly List<string> clicked = [];

    [Fact]
    public void Keys_pick_the_default_then_move_to_the_nearest_usable_control()
    {
        Show(Ui.Grid(3, new Vector2(120, 48), 10, Note("A"), Note("B").Primary(), Note("C"), Note("D"), Note("E").Disabled(),
            Note("F")));

        // The rows are A B C and D E F. Down picks B, the primary one; Left and Down lead to D;
        // Right skips the disabled E and lands on F. The last Right finds nothing further, so F is
        // clicked again.
        Press(Key.Down, Key.Enter, Key.Left, Key.Down, Key.Enter, Key.Right, Key.Enter, Key.Right, Key.Enter);

        Assert.Equal(["B", "D", "F", "F"], clicked);
    }

    [Fact]
    public void What_lies_under_a_popup_is_out_of_reach()
    {
        Show(Note("Under").At(Anchor.Top).As(out Button under), Theme.Dim(), Note("Over"));
        // Selected by hand beneath the dim layer, so even an existing selection must not be
        // clicked. The two Enters together give one click, on Over.
        under.Select();

        Press(Key.Enter, Key.Up, Key.Enter);

        Assert.Equal(["Over"], clicked);
    }

    [Fact]
    public void Keys_leave_alone_the_cards_that_a_side_panel_covers_and_go_on_in_the_panel_once_it_is_clicked()
    {
        // The list's middle shows beside the panel, as a browser does beside an open chat.
        Show(Ui.Scroll(Ui.Grid(3, new Vector2(300, 100), 10, Note("Card0").Primary(), Note("Card1"), Note("Card2")))
            .Size(960, 300).At(Anchor.Centre));
        // The panel covers the left 500 units, and with them Card0. That card is the primary one
        // and would be the default if covering did not count.
        Scene.Add(Ui.Canvas("Over", "UI", 1,
            Ui.Box(Color.Black, 0, 0, Note("Send").At(Anchor.Bottom, 0, 40))
                .Anchors(Anchor.BottomLeft, Anchor.TopLeft, Anchor.Left).Width(500).Named("Side")));
        Frames();

        // The first Enter picks a control and the second clicks it, so each such pair gives one
        // click.
        Press(Key.Enter, Key.Enter);
        Click("Side");
        Press(Key.Enter, Key.Enter);
        Click("Side");
        Press(Key.Tab, Key.Enter, Key.Down, Key.Enter);

        Assert.Equal(["Card1", "Send", "Send"], clicked[..3]);
        Assert.DoesNotContain("Card0", clicked);
    }

    [Fact]
    public void The_selection_scrolls_through_a_list_before_it_leaves_it()
    {
        Show(Ui.Column(0, Ui.ScrollColumn(0, [.. Enumerable.Range(0, 10).Select(i => Note($"Row{i}"))]).Height(120),
            Note("Below")));

        // The first Down picks Row0 and the other nine lead to Row9, although the list is too low
        // to show all ten rows.
        Press([.. Enumerable.Repeat(Key.Down, 10)]);
        // Gives the list time to finish scrolling before the row is checked for being in view.
        Seconds(1);
        Assert.Equal("Row9", SelectedName);
        Assert.True(UiFocus.Current!.IsInView);

        Press(Key.Down);
        Assert.Equal("Below", SelectedName);
    }

    [Fact]
    public void Where_keys_steer_something_else_a_clicked_button_does_not_take_them()
    {
        UiFocus.PicksControls = false;
        Show(Ui.Row(10, Note("Pause"), Note("Other")));

        // The click must not leave Pause selected for keys, or the keys after it would click
        // Other.
        Click("Pause");
        Press(Key.Right, Key.Enter);

        Assert.Equal(["Pause"], clicked);
    }

    [Fact]
    public void A_field_edits_with_caret_selection_and_clipboard()
    {
        Show(Theme.Field("Name").As(out InputField field));
        field.MaxLength = 9;
        Click("Name");

        Type("cat😀");
        // One Backspace removes the whole emoji, although it takes two chars in a string.
        Press(Key.Backspace, Key.Home);
        Chord(Key.LeftShift, Key.Right, Key.Right);
        Chord(Key.LeftControl, Key.X);
        Press(Key.End);
        Chord(Key.LeftControl, Key.V, Key.V);
        Type(" and more");
        // Cutting "ca" leaves "t", and pasting twice makes "tcaca". The limit of 9 then has room
        // for four more characters, " and".
        Assert.Equal("tcaca and", field.Text);

        // Escape gives back the text from before the edit, here an empty one, and ends the
        // editing.
        Press(Key.Escape);
        Assert.Equal(("", false), (field.Text, field.IsEditing));
    }

    /// <summary>
    /// A minus is taken at the start alone, and a second decimal point is dropped. A password keeps
    /// its real text and hides just what is shown.
    /// </summary>
    [Theory]
    [InlineData(InputContent.Integer, "-1a2.-3", "-123", "-123")]
    [InlineData(InputContent.Decimal, "1.5.2x", "1.52", "1.52")]
    [InlineData(InputContent.Password, "abc", "abc", "•••")]
    public void A_field_takes_only_its_kind_of_text(InputContent content, string typed, string text, string shown)
    {
        Show(Theme.Field("Field", content).As(out InputField field));
        Click("Field");

        Type(typed);

        Assert.Equal((text, shown), (field.Text, field.TextLabel.Text));
    }

    [Fact]
    public void A_form_is_filled_by_keys_alone_and_a_password_cannot_be_copied()
    {
        Show(Ui.Column(10, Theme.Field("Mail").As(out InputField mail),
            Theme.Field("Secret", InputContent.Password).As(out InputField secret),
            Note("Send"), Note("Other")));

        Press(Key.Down);
        Type("a@b");
        Press(Key.Tab);
        Type("pass");
        Chord(Key.LeftControl, Key.A, Key.C);
        // Held for three frames, Down must move one step, from Secret to Send; repeating at once
        // would carry it on to Other.
        Set(Key.Down, down: true);
        Frames(3);
        Set(Key.Down, down: false);
        Press(Key.Enter);

        // The clipboard is still empty after select all and copy in the password field.
        Assert.Equal(("a@b", "pass", ""), (mail.Text, secret.Text, Clipboard.Text));
        Assert.Equal(["Send"], clicked);
    }

    [Fact]
    public void A_gamepad_types_on_the_screen_keyboard()
    {
        Show(Theme.Field("Name").As(out InputField field));
        field.EditEnded += clicked.Add;
        field.Select();

        // Opens the screen keyboard on the selected field. The next presses take q, move right and
        // take w, and Escape closes it with the text kept.
        Press(Key.PadSouth);
        Seconds(0.3f);
        Press(Key.PadSouth, Key.Right, Key.PadSouth, Key.Escape);

        Assert.Equal(["qw"], clicked);
        Assert.Equal("Name", SelectedName);
    }

    [Fact]
    public void A_prompt_confirms_once_and_only_a_valid_text()
    {
        var prompt = Scene.Add(PromptDialog.Build("Prompt")).Require<PromptDialog>();
        prompt.SetTexts("Name?", null, "OK", "Cancel");
        (prompt.OnAnswered, prompt.Validator) = (clicked.Add, text => text.Length > 0);
        Seconds(0.3f);

        // The field is still empty, so the validator turns this Enter down and the prompt stays
        // open. Of the two after "Moss", the second must not answer again.
        Press(Key.Enter);
        Type("Moss");
        Press(Key.Enter, Key.Enter);
        Seconds(0.3f);

        Assert.Equal(["Moss"], clicked);
        Assert.False(prompt.Exists || UiFocus.CapturesKeys);
    }

    [Fact]
    public void Escape_in_a_prompts_field_cancels_the_prompt_at_once()
    {
        var prompt = Scene.Add(PromptDialog.Build("Prompt")).Require<PromptDialog>();
        prompt.SetTexts("Code?", null, "OK", "Cancel");
        (prompt.OnAnswered, prompt.OnDismissed) = (clicked.Add, () => clicked.Add("cancelled"));
        Seconds(0.3f);

        Type("GIFT");
        // One press both ends the editing and dismisses the prompt, and OnAnswered is not called
        // with the typed text.
        Press(Key.Escape);
        Seconds(0.3f);

        Assert.Equal(["cancelled"], clicked);
        Assert.False(prompt.Exists || UiFocus.CapturesKeys);
    }

    SceneObject Note(string name) => Theme.Button(name, () => clicked.Add(name));
}
