/*
 * Builds the nodes of the dressing screen and fills the fields that its logic works with. Build
 * makes the window, with the hero's stage beside the tabs and the scrolling grid, and attaches the
 * menu once the tree stands. The grid starts empty: MakeTile calls BuildTile for each item when
 * the screen opens. Tabs and player buttons are built once, and their place in their lists is the
 * index that the logic uses.
 */
using Tavlox.Character;
using Tavlox.Menus;

namespace Tavlox.Economy;

public sealed partial class MenuCharacter
{
    const int Columns = 5, LocalPlayers = 4;
    const float Width = 1180, StageWidth = 360, StageHeight = 400, HeroScale = 2.6f, TabSide = 92, TileSide = 124;
    /// <summary>
    /// Three rows show at once: 3 * 124 for the tiles and 20 of margin make 392, plus the two gaps
    /// between rows.
    /// </summary>
    const float GridHeight = 3 * TileSide + 2 * Theme.Gap + 20;

    /// <summary>The hero's pieces lie between the screen's order and this one, which a popup over the screen takes.</summary>
    internal const int OrderAboveHero = PopupManager.PanelOrder + 1 + HeroFigure.OrdersPerFigure;

    public OpenAndClosePopupManager manager = null!;

    [Template(PopupManager.PanelPath + nameof(PopupManager.MenuCharacter))]
    internal static SceneObject Build()
    {
        // Made before its nodes, since the callbacks bind to it and its fields are filled by
        // As(out ...) while the tree is built.
        var menu = new MenuCharacter();
        var grid = Ui.Grid(Columns, new Vector2(TileSide, TileSide), Theme.Gap).Padded(new Insets(6, 6, 14, 6)).Named("Content")
            .As(out menu.content);
        var window = Theme.Popup("Custo/Title", menu.HideScreen,
                Ui.Row(Theme.LargeGap,
                    menu.Stage(),
                    Ui.Column(Theme.Gap,
                        Ui.Row(Theme.Gap, [.. Enumerable.Range(0, 4).Select(menu.Tab)]).Named("Categories"),
                        Ui.Scroll(grid).Height(GridHeight).As(out menu.scrollRect)).Grow()))
            .Width(Width).MaxSize(Width);
        window.As(out Button close);
        // The tabs exist by now because the spread above has already run Tab for each index;
        // before that, categories is empty.
        var firstTab = menu.categories[0].Require<Button>();
        var navigation = NavigationModulePopup.For(ControllerSystem.State.ProfilCusto, firstTab, close);
        return OpenAndClosePopupManager.Around("MenuCharacter", window).As(out menu.manager).With(menu, navigation);
    }

    SceneObject Stage()
    {
        // The figure is laid out in the rig's units, so it is scaled by the art's pixels per unit
        // and then enlarged 2.6 times.
        var hero = new SceneObject("Hero", HeroFigure.Build(isUI: true).As(out customizationManager)).With(new AnimPlayerMenu())
            .Scaled(HeroScale * Sprite.ArtPixelsPerUnit);
        return Ui.Column(Theme.Gap,
                Ui.Stack(
                        Ui.Image("ui/backdrops:lawn", ImageMode.Covering).Stretch(),
                        Ui.Node("Stage", hero.At(0, -150)).Size(StageWidth, StageHeight))
                    .Clipped().Size(StageWidth, StageHeight).Surface(Theme.Sky, Theme.CardRadius, Theme.OutlineWidth),
                Ui.Text("", Theme.HeadingSize).Bold().SingleLine().Centred().As(out username),
                Ui.Text("", Theme.PanelTitleSize).Bold().SingleLine().Centred().Named("ObjectName").As(out objectname),
                Ui.Row(Theme.SmallGap, [.. Enumerable.Range(0, LocalPlayers).Select(PlayerButton)]).Centred())
            .Width(StageWidth);
    }

    /// <summary>
    /// Buttons join playerButtons in the order they are built, so entry i belongs to player i. The
    /// label stays empty until SelectPlayer writes it.
    /// </summary>
    SceneObject PlayerButton(int player) =>
        Ui.Stack(Ui.Text("", Theme.CaptionSize).Bold().SingleLine().Centred())
            .Size(84, 44).Face(Theme.Dusk, Theme.ButtonRadius, Theme.OutlineWidth)
            .OnClick(() => ClickSwitchPlayer(player)).Named("Player" + (player + 1))
            .Set<Button>(playerButtons.Add);

    SceneObject Tab(int index)
    {
        // A tab learns its group from the item that Show gives it; index only names the node. The
        // frame is inset by 6 on each side, which leaves the highlight behind it visible as a rim.
        var tab = new SkinPartCategory { menu = this };
        categories.Add(tab);
        return Ui.Stack(
                Ui.Box(Theme.Sun, Theme.CardRadius).Stretch().Named("Highlight").Inactive().As(out tab.HighlightBackground),
                Ui.Box(Theme.Leaf, Theme.InputRadius, Theme.OutlineWidth,
                        Ui.Box(Theme.Cream, Theme.InputRadius - 2).Stretch(5, 5, 5, 5),
                        Ui.Image((Sprite?)null).Size(TabSide - 22).At(Anchor.Centre).As(out tab.image))
                    .Stretch(6, 6, 6, 6).Named("Frame").As(out tab.frameImage))
            .Size(TabSide + 12).OnClick(tab.Click).OnHover(tab.OnPointerEnter, null).Named("Category" + index).With(tab);
    }

    static SceneObject BuildTile()
    {
        // The callbacks need the menu and the item that Initialize sets, so a tile must go through
        // MakeTile before it is clicked or hovered.
        var tile = new SkinPartUI();
        return Ui.Stack(
                Ui.Box(Theme.Sun, Theme.CardRadius).Stretch().Named("Selected").Inactive().As(out tile.backgroundSelected),
                Ui.Box(Theme.Leaf, Theme.InputRadius, Theme.OutlineWidth,
                        Ui.Box(Theme.Cream, Theme.InputRadius - 2).Stretch(5, 5, 5, 5),
                        Ui.Image((Sprite?)null).Size(TileSide - 30).At(Anchor.Centre).Named("Thumbnail")
                            .As(out tile.objectThumbnail))
                    .Stretch(6, 6, 6, 6).Named("Frame").As(out tile.frameImage))
            .Size(TileSide).OnClick(tile.Click).OnHover(tile.OnPointerEnter, tile.OnPointerExit).Named("Tile").With(tile);
    }
}
