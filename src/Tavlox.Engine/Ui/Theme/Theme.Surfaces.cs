namespace Tavlox.Engine;

public static partial class Theme
{
    const float HeaderHeight = 54, ShadowDrop = 6;

    /// <summary>A dark, outlined column.</summary>
    public static SceneObject Panel(string name, params SceneObject?[] children) =>
        Ui.Column(Gap, children).Padded(LargeGap).Raised(Night, PanelRadius).Named(name);

    /// <summary>A dark, outlined row of buttons.</summary>
    public static SceneObject Bar(string name, params SceneObject?[] children) =>
        Ui.Row(SmallGap, children).Padded(9).Raised(Night, PanelRadius).Named(name);

    /// <summary>A light, outlined column.</summary>
    public static SceneObject Card(string name, params SceneObject?[] children) =>
        Ui.Column(SmallGap, children).Padded(Gap).Surface(Cream, CardRadius, OutlineWidth).Named(name);

    /// <summary>A sunken column inside a panel.</summary>
    public static SceneObject Well(string name, params SceneObject?[] children) =>
        Ui.Column(SmallGap, children).Padded(Gap).Surface(Deep, ButtonRadius).Named(name);

    /// <summary>A small rounded row: a counter, a tag, a badge.</summary>
    public static SceneObject Pill(Color colour, params SceneObject?[] children) =>
        Ui.Row(SmallGap, children).Centred().Padded(Gap, 4).Surface(colour, Round).Blocking(false).Named("Pill");

    /// <summary>An icon on a disc.</summary>
    public static SceneObject Badge(string icon, Color colour, float size = 34) =>
        Ui.Stack(Icon(icon, size * 0.6f)).Size(size).Surface(colour, Round, 2.5f).Blocking(false).Named("Badge");

    /// <summary>Darkens and blocks all that lies beneath. It is named "BG" and has a group to fade by.</summary>
    public static SceneObject Dim() => Ui.Blocker().Tint(Deep.WithAlpha(0.7f)).Grouped().Named("BG");

    /// <summary>A light window named "Panel" under a violet header, which has a "Close" button if an action is given.</summary>
    public static SceneObject Popup(string title, Action? close, params SceneObject?[] children) =>
        Ui.Column(0,
                Header(title, close),
                Ui.Column(Gap + 4, children).Padded(LargeGap).Grow().Named("Body"))
            .MinSize(380).MaxSize(560).Raised(Cream, PanelRadius).Named("Panel");

    /// <summary>The buttons at the foot of a popup, sharing its width.</summary>
    public static SceneObject Actions(params SceneObject[] buttons) =>
        Ui.Row(Gap, Array.ConvertAll(buttons, button => button.Grow())).Named("Actions");

    /// <summary>A caption on the left and a control on the right.</summary>
    public static SceneObject Setting(string term, SceneObject control) =>
        Ui.Row(Gap, Body(term).Grow(), control).MinSize(0, InputHeight).Named(term + "Row");

    /// <summary>A gauge; set the <see cref="GaugeBar.Fill"/> of it.</summary>
    public static SceneObject Gauge(Color colour, float height = 16) =>
        Ui.Node("Gauge").MinSize(120).Height(height)
            .With(new GaugeBar { Color = Deep, Radius = Round, Outline = 2.5f, FillColor = colour });

    /// <summary>Puts an outlined surface with a drop shadow behind its children.</summary>
    public static SceneObject Raised(this SceneObject node, Color colour, float radius) => node.With(
        new RoundedBox { Color = colour, Radius = radius, Outline = OutlineWidth, Shadow = ShadowDrop, Gloss = 0.13f });

    static SceneObject Header(string title, Action? close) =>
        Ui.Row(Gap,
                // Squares off the header's lower corners.
                Ui.Fill(Violet).Stretch(OutlineWidth, HeaderHeight / 2, OutlineWidth, 0),
                Ui.Fill(Ink).Anchors(Anchor.BottomLeft, Anchor.BottomRight, Anchor.Bottom).Height(OutlineWidth),
                PanelTitle(title).Grow(),
                FlatButton("close", close).Named("Close").Shown(close is not null))
            .Padded(new Insets(LargeGap, 0, 10, 0)).Height(HeaderHeight).Surface(Violet, PanelRadius, OutlineWidth)
            .Named("Header");
}
