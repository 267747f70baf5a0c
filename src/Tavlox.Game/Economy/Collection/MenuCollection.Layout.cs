/*
 * Builds two templates: the collection popup with its tabs and scrolling grid, and the tile that
 * the grid repeats. Build fetches the tile's template by TilePath and stores it in the menu, which
 * clones it for each entry it lists. Both methods create their component first, let it collect its
 * widgets and supply the click handlers, and attach it last.
 */
using Tavlox.Level;
using Tavlox.Menus;
using Tavlox.Objects;

namespace Tavlox.Economy;

public sealed partial class MenuCollection
{
    public const string TilePath = PopupManager.PanelPath + "ItemCollection";

    /// <summary>
    /// Five columns of 168 take 840 of the 960 width, which leaves 120 for the gaps, the padding
    /// and the panel's edges.
    /// </summary>
    const float Width = 960, ListViewHeight = 440, TileWidth = 168, TileHeight = 178, TabIcon = 52, RarityBadge = 36;
    const string Thumbnails = "editor_thumbnail/Build/Thumbnail/";

    [Template(TemplatePath)]
    internal static SceneObject Build()
    {
        var menu = new MenuCollection { itemCollectionTemplate = Templates.Require(TilePath) };
        // Spacing and padding must agree with ListHeight, which sizes the scrolled content. Twelve
        // tiles make 3 rows, so 3 * 178 + 30 + 2 * 40 = 644, more than the 440 in view.
        var list = Ui.Grid(Columns, new Vector2(TileWidth, TileHeight), Theme.Gap)
            .Set<GridLayout>(grid => grid.Spacing = new Vector2(Theme.Gap, RowSpacing))
            .Padded(new Insets(6, ListPadding / 2, 6, ListPadding / 2)).Named("Content").As(out menu.scrollViewport);
        var panel = Theme.Popup("Collection/Title", null,
                Theme.Tabs(
                    Tab("Collection/Characters", Thumbnails + "IA/HedgeBlob", menu.OnClickIACategory, out menu.spriteBtnIA),
                    Tab("Collection/Objects", Thumbnails + "OBJECT/BeachBall", menu.OnClickObjectCategory, out menu.spriteBtnObject),
                    Tab("Collection/Environment", Thumbnails + "DECO_BACK/Oak", menu.OnClickDecorCategory, out menu.spriteBtnDecor)),
                Ui.Scroll(list).Height(ListViewHeight).As(out menu.scroll).Surface(Theme.Sand, Theme.CardRadius))
            .Width(Width).MaxSize(Width);
        var cross = panel.FindDescendant("Close")!.Shown(true).Require<Button>();
        return Ui.Canvas(nameof(MenuCollection), SortingLayerNames.Popup, 0, panel.At(Anchor.Centre))
            .With(menu.ClosedBy(cross)).Inactive();
    }

    /// <summary>
    /// The icon is handed out so that the menu can dim or light it through a TabMaterial; the term
    /// serves as both caption key and object name.
    /// </summary>
    static SceneObject Tab(string term, string picture, Action chosen, out Image icon) =>
        Ui.Row(Theme.SmallGap,
                Ui.Image(picture).Size(TabIcon).As(out icon),
                Ui.Term(term, Theme.ButtonSize).Bold().SingleLine())
            .Padded(new Insets(Theme.Gap, 4, Theme.LargeGap, Theme.Lip + 4))
            .Face(Theme.Dusk, Theme.ButtonRadius, Theme.OutlineWidth, Theme.Lip).Toggled(Theme.Sun, chosen).Named(term);

    /// <summary>
    /// UpdateMenuCollection reads the row height from this template, so its size must stay equal to
    /// the grid's cell.
    /// </summary>
    [Template(TilePath)]
    internal static SceneObject BuildTile()
    {
        var tile = new ItemCollection();
        return Ui.Column(2,
                Ui.Stack(
                        Ui.Image((Sprite?)null).Size(88).At(Anchor.Centre).Named("Icon").As(out tile.itemIcon),
                        Ui.Image((Sprite?)null).Size(RarityBadge).At(Anchor.TopLeft, 2, 2).Named("Rarity").As(out tile.rarityIcon))
                    .Size(TileWidth - 20, 100).Surface(Theme.Lilac, Theme.InputRadius),
                Ui.Text("", Theme.BodySize).Bold().SingleLine().Centred().Tint(Theme.Cream).Named("Name").As(out tile.itemName),
                Ui.Text("", Theme.ButtonSize).Bold().SingleLine().Centred().Tint(Theme.Cream).Named("Count")
                    .As(out tile.nbItemText))
            .Padded(10, 8).Size(TileWidth, TileHeight).Face(Theme.Night, Theme.CardRadius, Theme.OutlineWidth)
            .OnClick(tile.OnClickItem).Named("ItemCollection").With(tile);
    }
}
