/*
 * Builds the feedback drawer and fits it to the links that have an address. Build creates every
 * link once, and Refresh, which OnStart calls, hides those without an address and works out the
 * closed position. switchState then slides the panel between that position and the fixed open one.
 */
using Tavlox.Editor;
using Tavlox.Level;
using Tavlox.Menus;

namespace Tavlox.Social;

public sealed partial class FeedbackManager
{
    const int SortingOrder = 6;
    const float TabWidth = 52, Height = 74;

    /// <summary>The tab and its drawer, which holds the links whose address is set.</summary>
    public static SceneObject Build()
    {
        var feedback = new FeedbackManager();
        // The open position is -65, so 65 units of the drawer stay beyond the screen's left edge
        // even when it is open. The left padding adds the same 65 to keep the links clear of it.
        var drawer = Ui.Row(0,
                Ui.Row(Theme.SmallGap,
                        Link("Facebook", "share", Theme.River, goToFb),
                        Link("Twitter", "chat", Theme.Sky, goToTwitter),
                        Link("Instagram", "camera", Theme.Berry, goToInsta),
                        Link("Feedback/Community", "users", Theme.Violet, goToDiscord),
                        Link("Feedback/Survey", "book", Theme.Teal, goToTypeForm),
                        Link("Feedback/Mail", "mail", Theme.Russet, sendMail))
                    .Padded(new Insets(-feedback.posYWhenOpen + Theme.Gap, 0, Theme.SmallGap, 0)).Height(Height)
                    .Surface(Theme.Night, Theme.PanelRadius, Theme.OutlineWidth).As(out feedback.links),
                Ui.Stack(Theme.Icon("bulb", 28)).Size(TabWidth, Height).Face(Theme.Sun, Theme.ButtonRadius, Theme.OutlineWidth)
                    .OnClick(feedback.switchState).Named("Feedback"))
            .Pivot(Anchor.Left).At(Anchor.Left, 0, -100).As(out feedback.panel);
        return Ui.Canvas("FeedbackPanel", SortingLayerNames.UI, SortingOrder, drawer).Grouped().As(out feedback.canvasGroup)
            .With(feedback);
    }

    /// <summary>Shows the links whose address is set, closes the drawer, and hides the tab if it would hold none.</summary>
    public void Refresh()
    {
        // The order must match that of the links in Build, as the loop below pairs them by index.
        string[] addresses =
        [
            OutsideLinks.Facebook, OutsideLinks.Twitter, OutsideLinks.Instagram, OutsideLinks.Community, OutsideLinks.Survey,
            OutsideLinks.SupportMail,
        ];
        for (var i = 0; i < addresses.Length; i++)
            links.Children[i].Active = addresses[i].Length > 0;
        var shown = addresses.Count(address => address.Length > 0);
        // Three addresses give 65 plus one gap plus three buttons with their small gaps.
        var width = -posYWhenOpen + Theme.Gap + shown * (Theme.InputHeight + Theme.SmallGap);
        links.UiRect!.Width = width;
        (posYWhenClosed, isOpen) = (-width, false);
        // Shifted left by the full width of the links, the panel leaves only the tab in view. The
        // closed position is a horizontal one, whatever its field is called, and the height is
        // kept.
        panel.AnchoredPosition = new Vector2(posYWhenClosed, panel.AnchoredPosition.Y);
        panel.SceneObject.Active = shown > 0;
    }

    static SceneObject Link(string name, string icon, Color colour, Action open) =>
        Theme.IconButton(icon, open, Theme.InputHeight).Tint(colour).Tooltip(name, Anchor.Top).Named(name);
}
