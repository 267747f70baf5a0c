/*
 * Builds the two object trees that DialogBubble drives, collecting the parts in out variables as
 * each tree is made and then handing them to the component. Shared makes a screen popup with a
 * speaker's name; Independent makes a bubble in the world with a tail. Both popups start inactive,
 * which Say reads as not yet visible, so the first line fades the whole popup in.
 */
using Tavlox.Level;

namespace Tavlox.Runtime;

/// <summary>The looks of the shared dialog popup and of independent bubbles.</summary>
static class DialogLayouts
{
    public const string IndependentPath = "Dialogs/Bubble";

    /// <summary>
    /// Sizes below are given before this scale: a width of 520 shows as 520 * 1.3 = 676.
    /// </summary>
    const float Scale = 1.3f;

    // The hero mostly walks along the bottom of the screen, so the shared popup hangs in the sky.
    const float BelowHud = 128;

    /// <summary>
    /// The speaker label needs its own pill as parent, because DialogBubble hides that parent when
    /// a line has no speaker. The popup's place here becomes the default position to which Say adds
    /// its offset.
    /// </summary>
    public static SceneObject Shared() =>
        Ui.Canvas("Dialog", SortingLayerNames.UI, 5,
                Ui.Row(Theme.Gap,
                        Ui.Image((Sprite?)null).Size(64).Named("Thumbnail").As(out Image portrait),
                        Content(out var text, out var picture).Grow(),
                        Theme.Pill(Theme.Violet, Ui.Text("", 14).Bold().SingleLine().As(out Label speaker))
                            .At(Anchor.TopLeft, 18, 14).Named("ContentName"),
                        Ui.Image((Sprite?)null).Size(24).At(Anchor.BottomRight, -8, 8).Named("SkipImage").As(out Image skip))
                    .Padded(new Insets(16, 18, 36, 14)).Width(520).MinSize(0, 84).Raised(Theme.Cream, Theme.PanelRadius)
                    .Blocking(false).At(Anchor.Top, 0, -BelowHud).Grouped().Scaled(Scale).Inactive()
                    .Named("Popup").As(out var popup))
            .With(new DialogBubble
            {
                Popup = popup,
                CanvasGroup = popup.Require<CanvasGroup>(),
                Text = text,
                Image = picture,
                SpeakerName = speaker,
                Thumbnail = portrait,
                SkipImage = skip,
            });

    [Template(IndependentPath)]
    internal static SceneObject Independent()
    {
        // The bottom anchors match DialogBubble's hangsBelow and tailUp, which start false.
        // Turning over negates the heights, so -40 becomes 40 and -17 becomes 17. The skip image
        // stays hidden on a bubble, but SetupDialogPopup writes to it without a null check.
        var popup = Ui.Row(Theme.SmallGap,
                Ui.Image((Sprite?)null).Size(32).Named("Thumbnail").As(out Image portrait),
                Content(out var text, out var picture),
                Ui.Image("hud/play:tail").Size(32, 24).At(Anchor.Bottom, 0, -17).As(out UiRect tail),
                Ui.Image((Sprite?)null).Named("SkipImage").As(out Image skip))
            .Padded(14, 10).MinSize(64).MaxSize(260).Surface(Theme.Cream, Theme.CardRadius, Theme.OutlineWidth)
            .Blocking(false).At(Anchor.Bottom, 0, -40).Grouped().Scaled(Scale).Inactive().Named("Popup");

        // Just above the emoticons, which would cover the words, and below every popup.
        return Ui.WorldCanvas("DialogBubble", SortingLayerNames.Popup, 0, popup).With(
            new DialogBubble
            {
                IsIndependant = true,
                Tail = tail,
                Popup = popup,
                CanvasGroup = popup.Require<CanvasGroup>(),
                Text = text,
                Image = picture,
                Thumbnail = portrait,
                SkipImage = skip,
            });
    }

    /// <summary>
    /// Text and picture each have a wrapper of their own, since ShowContent switches their parents
    /// on and off; under one shared parent, hiding one would hide both.
    /// </summary>
    static SceneObject Content(out Label text, out Image picture) =>
        Ui.Column(0,
            Ui.Column(0, Ui.Text("", Theme.ButtonSize).Set<Label>(label => label.Rich = true).As(out text)).Named("ContentText"),
            Ui.Stack(Ui.Image((Sprite?)null).Size(116, 54).As(out picture)).Named("ContentImage"));
}
