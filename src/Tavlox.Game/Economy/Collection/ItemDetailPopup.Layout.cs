/*
 * Builds the template of the detail popup: a card with frame, rarity badge, picture, name and
 * count, and beside it the category and description. Build makes the component first, so that each
 * As call can store a widget in one of its fields, and attaches it to the canvas last. Texts and
 * pictures start empty because Init fills them for each object shown.
 */
using Tavlox.Level;
using Tavlox.Menus;
using Tavlox.Objects;

namespace Tavlox.Economy;

public sealed partial class ItemDetailPopup
{
    const float CardWidth = 300, CardHeight = 400, Picture = 170, RarityBadge = 36;

    [Template(PopupManager.PanelPath + nameof(PopupManager.popupItemDetail))]
    internal static SceneObject Build()
    {
        var popup = new ItemDetailPopup();
        var card = Ui.Stack(
                Ui.Image(Rarity.Frames[0]).Stretch().Named("Frame").As(out Image frame),
                Ui.Column(Theme.SmallGap,
                        Ui.Row(Theme.SmallGap,
                                Ui.Image((Sprite?)null).Size(RarityBadge).Named("Rarity").As(out popup.qualityIcon),
                                Ui.Text("", Theme.PanelTitleSize).Bold().SingleLine().Outlined().Named("Quality")
                                    .As(out popup.qualityText))
                            .Centred(),
                        Ui.Image((Sprite?)null).Size(Picture).Named("Picture").As(out popup.itemImage),
                        Ui.Text("", Theme.HeadingSize).Bold().SingleLine().Centred().Outlined().Named("Name")
                            .As(out popup.nameText),
                        Ui.Text("", Theme.HeadingSize).Bold().SingleLine().Centred().Tint(Theme.Cream).Outlined()
                            .Named("Count").As(out popup.countText))
                    .Centred().Padded(Theme.LargeGap, 24).Stretch())
            .Size(CardWidth, CardHeight);
        // Init looks for the Image on this very object to swap the frame by quality, so it must be
        // the frame and not the card around it.
        popup.popupContainer = frame.SceneObject;
        var panel = Theme.Popup("Collection/Title", null,
                Ui.Row(Theme.LargeGap,
                    card,
                    Ui.Column(Theme.Gap,
                            Ui.Row(Theme.SmallGap,
                                Ui.Image((Sprite?)null).Size(30).Tint(Theme.Dusk).Named("CategoryIcon").As(out popup.iconcategory),
                                Ui.Text("", Theme.PanelTitleSize).Bold().SingleLine().Named("Category").As(out popup.categoryText)),
                            Ui.Text("", Theme.BodySize).Named("Description").As(out popup.descText))
                        .Width(300)))
            .Width(700).MaxSize(700);
        // Found by name: the panel needs a descendant called "Close" that carries a Button.
        var cross = panel.FindDescendant("Close")!.Shown(true).Require<Button>();
        // The canvas starts inactive; a clicked tile activates it before calling Init.
        return Ui.Canvas(nameof(PopupManager.popupItemDetail), SortingLayerNames.Popup, 0, panel.At(Anchor.Centre))
            .With(popup.ClosedBy(cross)).Inactive();
    }
}
