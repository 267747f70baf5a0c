/*
 * Fills one tile of the collection grid and opens the detail popup when the tile is clicked.
 * MenuCollection clones the tile's template and calls Init on the clone; Init keeps the entry, and
 * OnClickItem later hands it on with the count text and name colour that the tile already shows.
 */
using Tavlox.Level;
using Tavlox.Menus;

namespace Tavlox.Economy;

/// <summary>
/// A tile of the collection: an object's picture with its rarity's banner, its name in its quality's colour, and how
/// many are owned.
/// </summary>
public sealed class ItemCollection : Component
{
    [Copied] Color colorCommon = Rarity.Colours[0], colorRare = Rarity.Colours[1], colorEpic = Rarity.Colours[2];
    public Image itemIcon = null!, rarityIcon = null!;
    public Label itemName = null!, nbItemText = null!;
    public LevelObject? obj;

    public void Init(LevelObject entry, int count)
    {
        obj = entry;
        itemIcon.Sprite = entry.thumbnail;
        rarityIcon.Sprite = Rarity.Icons[Rarity.Of(entry)];
        itemName.Text = Localisation.Translate(entry.readableName);
        nbItemText.Text = "x" + count;
        // Another quality, such as legendary, keeps the colour that the label already has.
        itemName.Color = entry.quality switch
        {
            BrickQuality.COMMON => colorCommon,
            BrickQuality.RARE => colorRare,
            BrickQuality.EPIC => colorEpic,
            _ => itemName.Color,
        };
    }

    public void OnClickItem()
    {
        // Without an entry or a popup the click does nothing.
        if (obj is null || PopupManager.instance.popupItemDetail?.Get<ItemDetailPopup>() is not { } detail)
            return;

        detail.SceneObject.Active = true;
        detail.Init(obj, nbItemText.Text, itemName.Color);
        PopupManager.instance.OpenPersonalPopin(detail);
    }
}
