namespace Tavlox.Engine;

/// <summary>Lets a player with only a gamepad, or only a mouse, fill an input field.</summary>
public sealed class ScreenKeyboard : Dialog
{
    const string Letters = "1234567890qwertyuiopasdfghjkl@zxcvbnm.-_";
    const string Shifted = "!?#$%&*+=/QWERTYUIOPASDFGHJKL'ZXCVBNM,:\"";
    const int Columns = 10;

    InputField field = null!;
    Label preview = null!;
    SceneObject keys = null!;
    bool isShifted;

    public static void Show(InputField field)
    {
        var keyboard = new ScreenKeyboard { field = field, OnAffirmed = field.Finish };
        Scene.Add(Frame(keyboard, "ScreenKeyboard",
            Theme.Well("Preview", Ui.Text("", Theme.PanelTitleSize).SingleLine().Height(26).As(out keyboard.preview)),
            Ui.Grid(Columns, new Vector2(46, 46), 5, [.. Letters.Select(keyboard.LetterKey)]).Centred().As(out keyboard.keys),
            Theme.Actions(
                Theme.Button("Keyboard/Shift", keyboard.SwitchCase, "up"),
                Theme.Button("Keyboard/Space", () => field.Type(" ")),
                Theme.Button("Keyboard/Delete", field.Backspace, "back"))));
        keyboard.SetTexts(field.Placeholder.Text, null, "OK", null);
        keyboard.keys.Children[Columns].Require<Button>().Select();
        field.MoveCaretToEnd();
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        preview.Text = field.TextLabel.Text;
    }

    SceneObject LetterKey(char letter) =>
        Theme.Button(letter.ToString(), null).Literal().Padded(new Insets(0, 0, 0, Theme.Lip)).As(out Label label)
            .OnClick(() => field.Type(label.Text));

    void SwitchCase()
    {
        isShifted = !isShifted;
        foreach (var (label, letter) in keys.GetAllInChildren<Label>().Zip(isShifted ? Shifted : Letters))
            label.Text = letter.ToString();
    }
}
