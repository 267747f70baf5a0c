/*
 * Builds the boss bar's panel and fills the component's fields with its parts as it goes. The
 * panel starts inactive at HiddenHeight, and Show later activates it and slides it in.
 */
namespace Tavlox.Objects;

public sealed partial class NPCHealthBar
{
    const float BarHeight = 16;

    public static SceneObject Build()
    {
        var bar = new NPCHealthBar();
        return Ui.Layer("BossHealthBar",
            Ui.Column(Theme.SmallGap,
                Ui.Text("", Theme.ButtonSize).Bold().SingleLine().Centred().Width(BarWidth).As(out bar.NPCName),
                Ui.Node("Bars",
                    Strip(Theme.Deep),
                    Strip(Theme.Berry.WithAlpha(0.25f)).Grouped().As(out bar.primaryBarGlow),
                    Strip(Theme.Cream).As(out bar.secondaryBarMask),
                    Strip(Theme.Berry).As(out bar.primaryBarMask)).Size(BarWidth, BarHeight))
            .Padded(16, 10).Surface(Theme.Night, Theme.PanelRadius, Theme.OutlineWidth).Blocking(false)
            .At(Anchor.Top, 0, HiddenHeight).Inactive().As(out bar.topSlider))
        .With(bar);
    }

    /// <summary>
    /// Anchored at the left, so that a change of width moves only the right end and the strips stay
    /// aligned.
    /// </summary>
    static SceneObject Strip(Color colour) =>
        Ui.Box(colour, Theme.Round).Blocking(false).Size(BarWidth, BarHeight).At(Anchor.Left);
}
