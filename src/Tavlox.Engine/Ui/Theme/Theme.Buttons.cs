namespace Tavlox.Engine;

public static partial class Theme
{
    /// <summary>A button named after its term, with an icon before the text if one is given.</summary>
    public static SceneObject Button(string term, Action? action, string? icon = null) =>
        Lettered(term, icon).OnClick(action);

    /// <summary>A square button named after its icon.</summary>
    public static SceneObject IconButton(string icon, Action? action, float size = 50) =>
        Ui.Stack(Icon(icon, size / 2)).Padded(new Insets(0, 0, 0, Lip)).Size(size)
            .Face(Dusk, ButtonRadius, OutlineWidth, Lip).OnClick(action).Named(icon);

    /// <summary>An icon with no surface until the pointer is over it.</summary>
    public static SceneObject FlatButton(string icon, Action? action, float size = 36) =>
        Ui.Stack(Icon(icon, size * 0.6f)).Size(size).Face(Color.Clear, InputRadius).OnClick(action).Named(icon);

    /// <summary>An icon over a caption, with no surface until the pointer is over it.</summary>
    public static SceneObject ToolButton(string term, string icon, Action? action) =>
        Tile(term, icon, Color.Clear).OnClick(action);

    /// <summary>A text that can be clicked.</summary>
    public static SceneObject Link(string term, Action? action) =>
        Ui.Row(0, Body(term).SingleLine().Muted()).Centred().Padded(10, 6).Face(Color.Clear, InputRadius).OnClick(action)
            .Named(term);

    /// <summary>The button that a screen is about: yellow, and picked first by keys.</summary>
    public static SceneObject Primary(this SceneObject button) => button.Tint(Sun).Default();

    public static SceneObject Positive(this SceneObject button) => button.Tint(Leaf);

    public static SceneObject Danger(this SceneObject button) => button.Tint(Berry);

    public static SceneObject Small(this SceneObject button) =>
        button.Height(38).FontSize(14).Padded(new Insets(Gap, 0, Gap, Lip));

    /// <summary>A row of toggles of which one is on.</summary>
    public static SceneObject Tabs(params SceneObject[] tabs) => Ui.Row(SmallGap, tabs).With(new ToggleGroup()).Named("Tabs");

    /// <summary>A button that stays lit; the action runs when it is chosen.</summary>
    public static SceneObject Tab(string term, Action? chosen, string? icon = null) => Lettered(term, icon).Toggled(Sun, chosen);

    /// <summary>A tab with its icon over its caption.</summary>
    public static SceneObject TileTab(string term, string icon, Color colour, Action? chosen) =>
        Tile(term, icon, Deep).Toggled(colour, chosen);

    /// <summary>Makes an element with a face a toggle that takes that colour while it is on.</summary>
    public static SceneObject Toggled(this SceneObject node, Color lit, Action? chosen = null) =>
        node.Set<ButtonFace>(face => face.OnColor = lit).With(new Toggle { Chosen = chosen });

    static SceneObject Lettered(string term, string? icon)
    {
        var label = Ui.Term(term, ButtonSize).Bold().SingleLine().Centred();
        return Ui.Row(8, icon is null ? [label] : [Icon(icon, 22), label]).Centred()
            .Padded(new Insets(18, 0, 18, Lip)).Height(ButtonHeight).Face(Dusk, ButtonRadius, OutlineWidth, Lip).Named(term);
    }

    static SceneObject Tile(string term, string icon, Color colour) =>
        Ui.Column(3, Icon(icon, 26), Ui.Term(term, CaptionSize).Bold().SingleLine().Centred()).Centred()
            .Padded(8, 7).MinSize(52).Face(colour, InputRadius).Named(term);
}
