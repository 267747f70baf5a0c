/*
 * Builds the shop's tree in code and wires it to one ShopData. Build makes that component first,
 * then the header, the four category panels and the loading layer, whose builders hand nodes,
 * labels and buttons back through out arguments into its fields. Tabs, counters and gem packs
 * carry the category or bundle number that a press sends to ChangeCategory or BuyHard, while the
 * chest cards get their action later, in OnCreate. Categories count from 1 in the order of the
 * tabs: chests, adventure, gems, promotions.
 */
using Tavlox.Level;
using Tavlox.Menus;

namespace Tavlox.Economy;

// What the shop looks like: tabs and counters above, one category's panel below.
public sealed partial class ShopData
{
    /// <summary>
    /// A chest card takes 40 off TileWidth, so it is 260 wide. The bundle size serves both the
    /// grid's cells and the rows inside them, which keeps the two equal; three columns take 900
    /// before the gaps.
    /// </summary>
    const float TileWidth = 300, TileHeight = 330, BundleWidth = 300, BundleHeight = 196;

    /// <summary>
    /// Each track ends on the value it starts from (0, 5, 0 and 1, 1.03, 1), so the 2.4-second loop
    /// repeats without a jump. It reaches its target by the name Top, the chest's picture in
    /// ChestTile, so the two names must change together.
    /// </summary>
    static readonly Clip Bob = new Clip("Bob", 2.4f, loop: true).MoveY("Top", 0, 5, 0).Scale("Top", 1, 1.03f, 1);

    [Template(TemplatePath)]
    internal static SceneObject Build()
    {
        // Made before the tree, as the press handlers capture it and the out arguments fill its
        // fields.
        var data = new ShopData();
        // What is written through this local has to land in data.Categories, since OnCreate reads
        // PromoIcon from there.
        var categories = data.Categories;
        // Arguments are evaluated in order, so Header runs first, and btnClose is set by the time
        // the navigation module below asks for its Button. Of the four category panels only the
        // chests start active.
        var panel = Ui.Column(Theme.Gap,
                data.Header(),
                Ui.Stack(
                        data.ChestPanel().As(out categories.Chest),
                        data.AdventurePanel().Inactive().As(out categories.Adventure),
                        data.GemsPanel().Inactive().As(out categories.Gems),
                        PromoPanel(out var promos).Inactive().As(out categories.Promo),
                        Ui.Layer("Loading", Theme.Icon("spinner", 90).Tint(Theme.Sun).At(Anchor.Centre)).Inactive()
                            .As(out data.loading))
                    .Grow())
            .Padded(Theme.LargeGap).Raised(Theme.Night, Theme.PanelRadius).Stretch(36, 28, 36, 28).Named("Panel");
        // Has to follow the panel, as promos gets its value while that is built.
        data.promoManager = promos;
        // The popups that open over the shop are built with PanelOrder + 4, so this canvas must
        // keep an order below theirs.
        return Ui.Canvas("Shop", SortingLayerNames.Popup, PopupManager.PanelOrder, Theme.Dim(), panel)
            .With(data, NavigationModulePopup.For(ControllerSystem.State.Shop, null, data.btnClose.Get<Button>())).Inactive();
    }

    /// <summary>
    /// Fills tabRow, btnClose, both counters and the four tab nodes; OnCreate and UpdateCurrencies
    /// use them without a null check.
    /// </summary>
    SceneObject Header()
    {
        var categories = Categories;
        // The tabs' order must match their numbers: ShowTab, TabOf and CategoryOf go between
        // category and index by a difference of one, and OnCreate takes tabs[2] for the gems. Gems
        // is category 3, hence index 2; a tab inserted before it would shift both.
        return Ui.Row(Theme.Gap,
                Theme.Icon("shop", 34).Tint(Theme.Sun),
                Theme.Heading("Shop/Title"),
                Ui.Space(Theme.Gap),
                Theme.Tabs(
                        Tab("Shop/Chests", "gift", 1, out categories.ChestIcone),
                        Tab("Shop/Adventure", "flag", 2, out categories.AdventureIcone),
                        Tab("Shop/Gems", "gem", 3, out categories.GemsIcone),
                        Tab("Shop/Promotions", "tag", 4, out categories.PromoIcon))
                    .As(out tabRow),
                Ui.Spacer(),
                Total("coin", out SoftCurrency, () => ChangeCategory(1)).Named("SoftBooster"),
                Total("gem", out HardCurrency, () => ChangeCategory(3)).Named("HardBooster"),
                Theme.IconButton("close", CloseShop).Named("Close").As(out btnClose))
            .Height(56);
    }

    /// <summary>
    /// The node handed back is the whole tab that TileTab makes, not just the icon in it.
    /// </summary>
    SceneObject Tab(string term, string icon, int category, out SceneObject iconNode) =>
        Theme.TileTab(term, icon, Theme.Sun, () => ChangeCategory(category)).As(out iconNode);

    /// <summary>
    /// The text starts as "0" and not empty because CountTo parses the shown text to learn where to
    /// count from, and returns without counting when that is no number.
    /// </summary>
    static SceneObject Total(string token, out Label text, Action more) =>
        Ui.Row(Theme.SmallGap,
                Theme.Token(token, 30),
                Ui.Text("0", 19).Bold().SingleLine().Aligned(Anchor.Right).Grow().As(out text),
                Theme.Icon("plus", 18))
            .Padded(new Insets(7, 0, 12, 0)).MinSize(140).Height(46).Face(Theme.Deep, Theme.Round, Theme.OutlineWidth)
            .OnClick(more);

    SceneObject ChestPanel()
    {
        // Receives three labels a chest. The titles have their terms from the start, while gain
        // and cost stay empty until they are written through these fields.
        var content = Content;
        return Ui.Column(Theme.LargeGap,
                Ui.Row(Theme.LargeGap,
                        ChestTile("ClassicChest", "Classic Chest Name", "classic", "coin", Theme.Leaf,
                            out content.TextChestClassic, out content.TextGainClassicChest, out content.TextCostClassicChest)
                            .As(out btn_ClassicChest),
                        ChestTile("EpicChest", "Epic", "epic", "coin", Theme.Violet,
                            out content.TextChestEpic, out content.TextGainEpicChest, out content.TextCostEpicChest)
                            .As(out btn_EpicChest),
                        ChestTile("LegendaryChest", "Legendary Chest Name", "legendary", "gem", Theme.Sun,
                            out content.TextChestLegendary, out content.TextGainLegendaryChest, out content.TextCostLegendaryChest)
                            .As(out btn_LegendaryChest))
                    .Centred(),
                DailyOfferManager.Build().As(out dailyOfferManager))
            .Aligned(Anchor.Top).Named("ChestCategory");
    }

    /// <summary>
    /// Here kind picks the picture, token the currency shown beside the price, and ribbon tints
    /// only the glow behind the picture. OnClick(null) makes the card a button without an action;
    /// OnCreate gives each of the three its own chest ID, so a further card needs a line there too.
    /// </summary>
    static SceneObject ChestTile(
        string name, string term, string kind, string token, Color ribbon, out Label title, out Label gain, out Label cost) =>
        Ui.Column(Theme.SmallGap,
                Ui.Term(term, Theme.PanelTitleSize).Bold().SingleLine().Centred().As(out title),
                // The shop's tutorial lifts the classic chest's glow and picture by these names.
                Ui.Node("ClassicBooster",
                        Ui.Image("ui/tokens:glow").Size(230).At(Anchor.Centre).Tint(ribbon.WithAlpha(0.7f)).Named("Bot"),
                        Ui.Image($"shop/chests:{kind}").Size(200, 176).At(Anchor.Centre).Named("Top"))
                    .Size(220, 180).With(new ClipPlayer(Bob) { Unscaled = true, PlayOnEnable = true }),
                Ui.Text("", Theme.ButtonSize).Bold().SingleLine().Centred().As(out gain),
                Ui.Row(Theme.SmallGap, Theme.Token(token, 30), Ui.Text("", Theme.HeadingSize).Bold().SingleLine().As(out cost))
                    .Centred().Padded(18, 4).Height(50).Face(Theme.Sun, Theme.ButtonRadius, Theme.OutlineWidth, Theme.Lip))
            // The card keeps its colours while the first-time flow holds it; only its price, the part that looks like a
            // button, greys then, as grey on a card would read as a chest that the player cannot pay for.
            .Centred().Padded(Theme.Gap).Size(TileWidth - 40, TileHeight)
            .Surface(Theme.Cream, Theme.CardRadius, Theme.OutlineWidth).OnClick(null).Named(name);

    // The text sends the player to the chests: a button takes them there.
    SceneObject AdventurePanel() =>
        Ui.Column(Theme.LargeGap,
                Ui.Image("shop/chests:gift").Size(240, 210),
                Theme.Heading("Shop/AdventureTitle").Centred(),
                Theme.Body("Shop/AdventureText").Centred().Width(620),
                Theme.Button("Custo/ToShop", () => ChangeCategory(1), "gift").Tint(Theme.Sun))
            .Centred().Named("AdventureCategory");

    // Where no store can take a payment, the packs give way to where gems are won.
    SceneObject GemsPanel() =>
        Ui.Stack(
                Ui.Grid(3, new Vector2(BundleWidth, BundleHeight), Theme.LargeGap,
                        [.. Enumerable.Range(1, ShopManager.GemBundleCount).Select(GemRow)])
                    .Centred().Named("Rows").As(out gemRows),
                GemsFromPlay().Inactive().As(out gemsFromPlay))
            .Named("GemsCategory");

    /// <summary>
    /// Shown in place of the packs when ShowGemOffers gets false. It only informs: none of its
    /// three sources takes a press.
    /// </summary>
    static SceneObject GemsFromPlay() =>
        Ui.Column(Theme.LargeGap,
                Ui.Image("shop/gems:bundle-3").Size(200, 140),
                Theme.Heading("Shop/GemsFromPlayTitle").Centred(),
                Theme.Body("Shop/GemsFromPlayText").Centred().Width(620),
                Ui.Row(Theme.LargeGap,
                        GemSource("gift", Theme.Peach, "Shop/Chests"),
                        GemSource("daily", Theme.Sky, "Shop/GemsFromDailies"),
                        GemSource("trophy", Theme.Sun, "Profile/Achievements"))
                    .Centred())
            .Centred().Named("GemsFromPlay");

    static SceneObject GemSource(string icon, Color colour, string term) =>
        Ui.Column(Theme.SmallGap, Theme.Badge(icon, colour, 56), Ui.Term(term, Theme.ButtonSize).Bold().SingleLine().Centred())
            .Centred().Width(160);

    /// <summary>
    /// The bundle number, from 1 to GemBundleCount, names the node, picks the picture and goes to
    /// BuyHard, so bundle 2 shows bundle-2 and buys 2. Raising the count therefore needs a picture
    /// for each new number. The labels start empty and are put in no field, which leaves their node
    /// names as the way to find them. Only the price button takes a press, not the whole card.
    /// </summary>
    SceneObject GemRow(int bundle) =>
        Ui.Node($"Bundle{bundle}",
                Ui.Column(Theme.SmallGap,
                        Ui.Image($"shop/gems:bundle-{bundle}").Size(120, 84),
                        Ui.Row(Theme.SmallGap,
                                Theme.Token("gem", 26),
                                Ui.Text("", Theme.HeadingSize).Bold().SingleLine().Tint(Theme.Ink).Named("HardCurrencyGain"),
                                Ui.Row(4,
                                        Ui.Text("", Theme.CaptionSize).Bold().SingleLine().Tint(Theme.Slate)
                                            .Named("HardCurrencyGainTextWhite"),
                                        Ui.Text("", Theme.CaptionSize).Bold().SingleLine().Tint(Theme.Berry)
                                            .Named("HardCurrencyGainTextBonus"))
                                    .Named("Bonus"))
                            .Centred().Named("HardGainGroup"),
                        Ui.Row(0, Ui.Text("", Theme.ButtonSize).Bold().SingleLine().Named("Text"))
                            .Centred().Padded(18, 4).Height(44).Width(180)
                            .Face(Theme.Leaf, Theme.ButtonRadius, Theme.OutlineWidth, Theme.Lip).OnClick(() => BuyHard(bundle))
                            .Named("Button"))
                    .Centred().Padded(Theme.Gap).Stretch().Surface(Theme.Cream, Theme.CardRadius, Theme.OutlineWidth)
                    .Named("Background"))
            .Size(BundleWidth, BundleHeight);

    /// <summary>
    /// PromoManager builds its own content; the component is handed out for Build to store, and the
    /// node returned becomes the category's panel.
    /// </summary>
    static SceneObject PromoPanel(out PromoManager promoManager) =>
        PromoManager.Build().As(out promoManager).Named("PromoCategory");
}
