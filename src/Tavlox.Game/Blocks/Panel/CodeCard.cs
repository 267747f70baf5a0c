/*
 * Builds the frame that a card such as BlockHelpPanel fills: title and close button, then the
 * given body. It starts inactive, so its owner must activate it.
 */
namespace Tavlox.Blocks;

/// <summary>A small window at the foot of the code sheet, hidden at first.</summary>
static class CodeCard
{
    /// <summary>
    /// Left free on each side, so the card is 28 narrower than its parent; it sits 14 + 4 = 18
    /// above the bottom.
    /// </summary>
    const float Margin = 14;

    public static SceneObject Build(string name, Action close, out Label title, params SceneObject[] body) =>
        Ui.Column(Theme.SmallGap,
            [
                Ui.Row(Theme.Gap,
                    Ui.Text("", 18).Bold().SingleLine().Grow().As(out title),
                    Theme.FlatButton("close", close, 32).Named("Close" + name)),
                .. body,
            ])
            .Padded(new Insets(16, 10, 10, 16)).Raised(Theme.Night, Theme.CardRadius)
            .Anchors(Anchor.BottomLeft, Anchor.BottomRight, Anchor.Bottom)
            .Set<UiRect>(rect => (rect.SizeDelta, rect.AnchoredPosition) =
                (rect.SizeDelta with { X = -2 * Margin }, new(0, Margin + 4)))
            .Named(name).Inactive();
}
