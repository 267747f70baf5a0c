namespace Tavlox.Engine;

public static partial class Theme
{
    public static SceneObject Switch(string name, Action<bool>? changed = null)
    {
        var toggle = new Toggle { Action = changed };
        return Ui.Node(name,
                Ui.Layer("On", Icon("check", 14).At(Anchor.Left, 9), Knob(Cream, 23).At(Anchor.Right, -4)).Inactive()
                    .As(out toggle.OnMark),
                Knob(Mist, 23).At(Anchor.Left, 4).As(out toggle.OffMark))
            .Size(54, 31).Face(Deep, Round, OutlineWidth).Set<ButtonFace>(face => face.OnColor = Leaf).With(toggle);
    }

    /// <summary>A box and its caption; in a <see cref="ToggleGroup"/> they are one choice among several.</summary>
    public static SceneObject Checkbox(string term, Action<bool>? changed = null)
    {
        var toggle = new Toggle { Action = changed };
        return Ui.Row(10,
                Ui.Stack(Icon("check", 17).Inactive().As(out toggle.OnMark)).Size(28)
                    .Face(Color.White, 9, OutlineWidth).Set<ButtonFace>(face => face.OnColor = Leaf),
                Body(term))
            .Padded(4).Blocking().With(toggle).Named(term);
    }

    public static SceneObject Slider(string name, Action<float>? changed = null, float min = 0, float max = 1)
    {
        var slider = new Slider { Action = changed, Min = min, Max = max };
        var node = Ui.Node(name,
                Ui.Box(Deep, Round, 2.5f).Stretch(6, 9, 6, 9),
                Ui.Node("Track",
                        Ui.Box(Sun, Round, 2.5f).Stretch(-8, 0, 0, 0).As(out slider.Fill),
                        Ui.Stack(Ui.Box(Russet, Round).Size(8)).Size(27).Face(Cream, Round, OutlineWidth).As(out slider.Handle))
                    .Stretch(14, 9, 14, 9).As(out slider.Track))
            .MinSize(160).Height(32).Blocking().With(slider);
        slider.SetSilently(min);
        return node;
    }

    /// <summary>An input field named after the term of its placeholder.</summary>
    public static SceneObject Field(string placeholder, InputContent content = InputContent.Any, string? icon = null) =>
        Field(new InputField { Content = content }, placeholder, icon);

    /// <summary>The same for a field that the caller made, such as one of a derived kind.</summary>
    public static SceneObject Field(InputField field, string placeholder, string? icon = null)
    {
        field.TextLabel = new InputLabel { Field = field };
        var text =
            Ui.Stack(Body(placeholder).SingleLine().Muted().As(out field.Placeholder), Ui.Node("Text").With(field.TextLabel));
        // A number's field is too small for the sign.
        if (field.Content is not (InputContent.Integer or InputContent.Decimal))
            field.KeyboardSign = Ui.Stack(Icon("keyboard", 26)).Width(30).Named("KeyboardSign").Inactive();
        return Ui.Row(8, icon is null ? null : Icon(icon, 22), text.Grow(), field.KeyboardSign)
            .Padded(14, 0).MinSize(120).Height(InputHeight)
            .Face(Color.Lerp(Cream, Color.White, 0.6f), InputRadius, OutlineWidth).With(field).Named(placeholder);
    }

    /// <summary>Makes a field taller, and lets its text wrap.</summary>
    public static SceneObject MultiLine(this SceneObject field, float height) =>
        field.Height(height).Padded(14, 10).Set<RowLayout>(row => row.FillAcross = true).Set<InputField>(input =>
            (input.TextLabel.Wrap, input.TextLabel.Alignment, input.Placeholder.Alignment) =
                (true, Anchor.TopLeft, Anchor.TopLeft));

    /// <summary>A drop-down of terms; one that is no term shows as it is.</summary>
    public static SceneObject Dropdown(string name, Action<int>? changed, params string[] terms) =>
        Dropdown(new Dropdown { Action = changed, Options = [.. terms], Translates = true }, name);

    /// <summary>The same for a drop-down that the caller made, such as one of a derived kind.</summary>
    public static SceneObject Dropdown(Dropdown dropdown, string name)
    {
        var node = Ui.Row(8, Ui.Text("").SingleLine().Grow().As(out dropdown.Caption), Icon("down", 20))
            .Padded(new Insets(14, 0, 10, 0)).MinSize(120).Height(InputHeight)
            .Face(Cream, InputRadius, OutlineWidth).With(dropdown).Named(name);
        dropdown.RefreshCaption();
        return node;
    }

    static SceneObject Knob(Color colour, float size) => Ui.Box(colour, Round, 2.5f).Size(size);
}
