/*
 * Builds the popup's nodes and stores those that its other methods need in fields as it goes.
 * There are two sides: the details, with name, drop counts and price, and the opening, with the
 * big card, the row of small cards and the get button. The opening side starts faded out, and
 * PlayOpeningAnimation fades one into the other. Node names matter as much as fields, because
 * clips and later lookups find children by path. The drop counts are bound once the tree exists.
 */
using Tavlox.Level;
using Tavlox.Menus;

namespace Tavlox.Economy;

// What the chest popup looks like: the chest and its price, and the cards that come out of it.
public sealed partial class ChestPopup
{
    public const string CardPath = "Shop/ChestCard";
    /// <summary>
    /// NextCard finds the clips by these names: the first for a new card, the second when a tap
    /// cuts the first short.
    /// </summary>
    const string ShowCardClip = "ShowCard", FastShowClip = "FastShow";
    /// <summary>
    /// Both sizes have the same proportions, 240 / 320 = 99 / 132 = 0.75, because the same frame
    /// sprites fill the big card and the small ones. Change one size and the other must follow, or
    /// the frame is stretched.
    /// </summary>
    const float CardWidth = 240, CardHeight = 320, SmallCardWidth = 99, SmallCardHeight = 132;
    /// <summary>
    /// Badge derives its offset from the size: 60 gives 18 across and 4.8 up, 34 gives 10.2 and
    /// 2.72.
    /// </summary>
    const float BigBadge = 60, SmallBadge = 34;

    // In parts of the banner's picture: it hangs a little over the card's top edge, clear of the rounded corner.
    const float BadgeInset = 0.3f, BadgeRise = 0.08f;

    /// <summary>
    /// The empty path is the whole card node, while "Card" and "Halo" are children that BigCard
    /// names. The halo starts at zero, so that it spreads after the card has begun to appear.
    /// </summary>
    static readonly Clip ShowCard = new Clip(ShowCardClip, 0.7f)
        .Scale("", 0, 1.18f, 0.96f, 1.02f, 1).Turn("Card", -12, 6, -2, 0, 0).Scale("Halo", 0, 0.4f, 1.1f, 1, 1);

    /// <summary>
    /// The halo is set to full size here because a tap can interrupt ShowCard while the halo is
    /// still small.
    /// </summary>
    static readonly Clip FastShow = new Clip(FastShowClip, 0.12f).Scale("", 1.08f, 1).Scale("Halo", 1, 1);

    /// <summary>
    /// The component comes first, so that the tree can write its nodes into the fields. The canvas
    /// is returned inactive; OpenCurrentChest opens it if it is not yet showing.
    /// </summary>
    [Template(PopupManager.PanelPath + nameof(PopupManager.ChestPopup))]
    internal static SceneObject Build()
    {
        var popup = new ChestPopup
        {
            cardElement = Templates.Find(CardPath)!,
            notBuyableChestTemplate = Templates.Find(ChestPicture.Folder + "Given")!,
            classicChestTemplate = Templates.Find(ChestPicture.Folder + "Classic")!,
            epicChestTemplate = Templates.Find(ChestPicture.Folder + "Epic")!,
            legendaryChestTemplate = Templates.Find(ChestPicture.Folder + "Legendary")!,
        };
        // The tap area follows both sides, so it lies over them, the get button included; that is
        // why EndOpening must switch it off. The close button comes after it.
        var canvas = Ui.Canvas("ChestPopup", SortingLayerNames.Popup, PopupManager.PanelOrder + 2,
                Theme.Dim(),
                Ui.Layer("Panel",
                    Ui.Fill(Theme.Deep.WithAlpha(0.8f)).Stretch(),
                    Ui.Image("ui/prizes:rays").Size(900).At(Anchor.Centre, 0, 40).Tint(Theme.Dusk.WithAlpha(0.5f)),
                    popup.Details(),
                    Ui.Node("ChestImage").Size(260, 230).At(Anchor.Centre, 0, 60).Grouped().As(out popup.ChestImage),
                    popup.Opening(),
                    Ui.Blocker().OnClick(popup.NextCard).Grouped(0).Named("TapArea").Inactive().As(out popup.actionPanel),
                    Theme.IconButton("close", popup.Close).Named("Close").At(Anchor.TopRight, -36, -36).Grouped()
                        .As(out popup.btnClose)))
            .With(popup).Inactive();
        // Has to wait for the tree, since it looks up labels inside the three drop rows that
        // Details creates.
        popup.BindDropCounts();
        return canvas;
    }

    /// <summary>
    /// AddSmallCard and ShowBadge look up "Cadre", "Rarity", "Thumbnail" and "Number" on each
    /// clone, so renaming a child here breaks them. The images stay without a sprite until then.
    /// </summary>
    [Template(CardPath)]
    internal static SceneObject SmallCard() =>
        Ui.Node("Card",
                Ui.Image((Sprite?)null).Stretch().Named("Cadre"),
                Badge(SmallBadge),
                Ui.Image((Sprite?)null).Size(70).At(Anchor.Centre, 0, 12).Named("Thumbnail"),
                Ui.Text("", Theme.ButtonSize).Bold().SingleLine().Outlined(3).Tint(Theme.Cream)
                    .At(Anchor.Bottom, 0, 12).Named("Number"))
            .Size(SmallCardWidth, SmallCardHeight);

    /// <summary>
    /// The three drop rows are stacked in one place, one for each kind of chest that has counts.
    /// The layer has a group, so that PlayOpeningAnimation can fade everything in it at once.
    /// </summary>
    SceneObject Details() =>
        Ui.Layer("Details",
                Ui.Term("", Theme.TitleSize).Bold().SingleLine().Outlined(4).Tint(Theme.Cream).At(Anchor.Top, 0, -64)
                    .As(out NameChest),
                Ui.Column(Theme.Gap,
                        Ui.Stack(
                            Drops("ClassicDrops").As(out classicReward),
                            Drops("EpicDrops").As(out EpicReward),
                            Drops("LegendaryDrops").As(out legendaryReward)),
                        Theme.Pill(Theme.Deep,
                                Ui.Image(softCurrencyImage).Size(34).As(out currencyImage),
                                Ui.Text("", Theme.HeadingSize).Bold().SingleLine().As(out costText))
                            .Named("Price"),
                        Theme.Button("Shop/Buy", null, "shop").Primary().Width(240).Grouped().As(out btnBuy))
                    .Centred().At(Anchor.Bottom, 0, 48))
            .Grouped().As(out containDetailsChest);

    // The legendary chest holds nothing common, so its three counts begin at the rare ones.
    void BindDropCounts()
    {
        (classicBoosterNormal, classicBoosterRare) = (DropText(classicReward, 0), DropText(classicReward, 1));
        (epicBoosterRare, epicBoosterEpic) = (DropText(EpicReward, 1), DropText(EpicReward, 2));
        (legBoosterNormal, legBoosterRare, legBoosterEpic) =
            (DropText(legendaryReward, 1), DropText(legendaryReward, 2), DropText(legendaryReward, 3));
    }

    /// <summary>
    /// The path repeats the names given by DropCount: rarity 2 reads "Drop2/Count". The rarity must
    /// be below Rarity.Count, as no node exists beyond it.
    /// </summary>
    static Label DropText(SceneObject panel, int rarity) => panel.Find($"Drop{rarity}/Count")!.Require<Label>();

    /// <summary>
    /// The group starts at zero, and the card and get button are inactive besides. The row begins
    /// empty: AddSmallCard fills it with hidden cards as the big ones are dealt, and EndOpening
    /// reveals them.
    /// </summary>
    SceneObject Opening() =>
        Ui.Layer("Opening",
                BigCard().At(Anchor.Centre, 0, 70).Inactive().As(out cardWon),
                Ui.Row(Theme.Gap).Centred().Height(SmallCardHeight).At(Anchor.Centre, 0, 40).As(out contentCard),
                Theme.Caption("Shop/TapForNext").Tint(Theme.Mist).At(Anchor.Bottom, 0, 60).As(out tapHint),
                Theme.Button("Shop/GetAll", null, "check").Primary().Width(260).At(Anchor.Bottom, 0, 40).Inactive()
                    .As(out getButton))
            .Grouped(0).As(out containGetChest);

    /// <summary>
    /// ShowCard animates "Card" and "Halo", SetParticleObject tints "Halo", "Halo/Stars",
    /// "Halo/Paf" and "GlowName", and SetFlash looks for "Flash" under the thumbnail, so these
    /// names and their nesting must stay. The name label lies outside "Card", so it does not turn
    /// with it, and has its own group for its delayed fade.
    /// </summary>
    SceneObject BigCard() =>
        Ui.Node("CardWon",
                Ui.Image("shop/cards:halo").Size(640).At(Anchor.Centre).Named("Halo")
                    .With(new ClipPlayer(new Clip("Spin", 9, loop: true).Spin("", -360)) { Unscaled = true, PlayOnEnable = true })
                    .Containing(
                        Ui.Image("shop/cards:stars").Size(420).At(Anchor.Centre).Named("Stars"),
                        Ui.Image("ui/tokens:glow").Size(360).At(Anchor.Centre).Named("Paf")),
                Ui.Image((Sprite?)null).Size(CardWidth, CardHeight).At(Anchor.Centre).Named("Card").As(out cadreCardWon)
                    .Containing(
                        Badge(BigBadge),
                        Ui.Image((Sprite?)null).Size(160).At(Anchor.Centre, 0, 22).Named("Thumbnail").As(out thumbnailCardWon)
                            .Containing(Ui.Image("ui/tokens:glow").Size(230).At(Anchor.Centre).Tint(Color.White).Named("Flash")),
                        Ui.Text("", Theme.HeadingSize).Bold().SingleLine().Outlined(4).At(Anchor.Bottom, 0, 30)
                            .As(out numberCardWon)),
                Ui.Image("ui/tokens:glow").Size(460, 110).At(Anchor.Centre, 0, -196).Named("GlowName"),
                Ui.Text("", Theme.HeadingSize).Bold().SingleLine().Outlined(4).At(Anchor.Centre, 0, -200).Grouped(0)
                    .As(out nameCardWon))
            .Size(CardWidth, CardHeight).With(new ClipPlayer(ShowCard, FastShow) { Unscaled = true });

    /// <summary>The rarity's banner, hanging from the top of a card near its left corner.</summary>
    internal static SceneObject Badge(float size) =>
        Ui.Image((Sprite?)null).Size(size).At(Anchor.TopLeft, size * BadgeInset, size * BadgeRise).Named("Rarity");

    /// <summary>A count for each rarity; those that the chest does not hold are hidden when it is shown.</summary>
    static SceneObject Drops(string name) =>
        Ui.Row(Theme.Gap, [.. Enumerable.Range(0, Rarity.Count).Select(DropCount)]).Centred().Named(name);

    /// <summary>How many of a rarity come out, then its banner and its name in its colour.</summary>
    static SceneObject DropCount(int rarity) =>
        Theme.Pill(Theme.Deep,
                Ui.Text("", Theme.PanelTitleSize).Bold().SingleLine().Named("Count"),
                Ui.Image(Rarity.Icons[rarity]).Size(30),
                Ui.Term(Rarity.Terms[rarity], Theme.PanelTitleSize).Bold().SingleLine().Tint(Rarity.Colours[rarity]))
            .Named($"Drop{rarity}");
}
