/*
 * Shows one collection object in a popup whose widgets are created and assigned by Build.
 * ItemCollection activates the popup, calls Init with the entry, the tile's count text and the
 * tile's name colour, and then opens it. Init overwrites the widgets in place, so one popup serves
 * one object after another.
 */
using Tavlox.Level;
using Tavlox.Menus;

namespace Tavlox.Economy;

/// <summary>One owned object up close: its quality, kind, name, description and count.</summary>
public sealed partial class ItemDetailPopup : GenericPopup
{
    /// <summary>
    /// Must carry an Image, since Init requires one here and gives it the frame of the entry's
    /// quality.
    /// </summary>
    public SceneObject popupContainer = null!;
    /// <summary>
    /// The indices into Rarity.Frames run common 0, rare 1, epic 2, legendary 3.
    /// </summary>
    [Copied] readonly Sprite commonQualitySprite = Rarity.Frames[0], rareQualitySprite = Rarity.Frames[1];
    [Copied] readonly Sprite epicQualitySprite = Rarity.Frames[2], legendaryQualitySprite = Rarity.Frames[3];
    public Label qualityText = null!, categoryText = null!, nameText = null!, descText = null!, countText = null!;
    /// <summary>
    /// Build assigns these on the template, and Copied carries them over to a clone.
    /// </summary>
    [Copied] Image iconcategory = null!, itemImage = null!, qualityIcon = null!;
    [Copied] readonly Sprite itemSprite = Theme.IconSprite("gift"), iaSprite = Theme.IconSprite("unit"), decoSprite = Theme.IconSprite("new");

    // Legendary objects have their own frame and label, so that none shows what the object before it showed.
    public void Init(LevelObject entry, string count, Color colour)
    {
        SceneObject.UiRect?.Stretch();
        (popupContainer.Require<Image>().Sprite, qualityText.Text) = entry.quality switch
        {
            BrickQuality.COMMON => (commonQualitySprite, Localisation.Translate("Common")),
            BrickQuality.RARE => (rareQualitySprite, Localisation.Translate("Rare")),
            BrickQuality.EPIC => (epicQualitySprite, Localisation.Translate("Epic")),
            _ => (legendaryQualitySprite, Localisation.Translate("Collection/Legendary")),
        };
        (qualityText.Color, qualityIcon.Sprite) = (Rarity.Colours[Rarity.Of(entry)], Rarity.Icons[Rarity.Of(entry)]);
        if (KindOf(entry.type) is var (icon, term))
            (iconcategory.Sprite, categoryText.Text) = (icon, Localisation.Translate(term));

        // The description's key is the name's key with "_desc" added: a readableName of "Oak"
        // looks up "Oak_desc".
        descText.Text = Localisation.Translate(entry.readableName + "_desc");
        (nameText.Text, nameText.Color) = (Localisation.Translate(entry.readableName), colour);
        (countText.Text, itemImage.Sprite) = (count, entry.thumbnail);
    }

    (Sprite Icon, string Term)? KindOf(BrickType type) => type switch
    {
        BrickType.OBJECT => (itemSprite, "Objects"),
        BrickType.IA => (iaSprite, "Characters"),
        BrickType.DECO_BACK => (decoSprite, "Environment"),
        _ => null,
    };

    protected override void OnCreate() => data = new GenericPopupData { isPooling = false };
}
