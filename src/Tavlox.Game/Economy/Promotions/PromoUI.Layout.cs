/*
 * Lays out a promotion tile and fills the layout fields of PromoUI as the tree is built. Tile
 * serves both the shop's list, through Template, and the purchase popup, which passes its own
 * PromoUI. Texts and the main pictures start empty and wait for the promotion that is passed to
 * Initialize.
 */
namespace Tavlox.Economy;

// A tile: the pack's picture on a card coloured by its price, what it adds, and its price at the foot.
public sealed partial class PromoUI
{
    /// <summary>
    /// PromoManager uses this size for its grid cells and PromoPopup adds to it, for a title row of
    /// 260 + 220 = 480, so a change here moves the list and the popup together.
    /// </summary>
    public const float Width = 260, Height = 370;

    // The value sits on the picture's corner, below the title, which keeps the whole width.
    const float ValueTop = 54;

    /// <summary>
    /// Created once and shared by the tiles; index 0 holds bonus-0 and index 2 holds bonus-2.
    /// </summary>
    static readonly Sprite[] BonusPictures = [.. Enumerable.Range(0, 3).Select(kind => Sprite.Named($"shop/promos:bonus-{kind}"))];

    /// <summary>
    /// The list clones this tile, so the PromoUI made here serves as its pattern.
    /// </summary>
    [Template(TemplatePath)]
    internal static SceneObject Template() => Tile(new PromoUI());

    /// <summary>The tile of a promotion; a tile of the shop's list is clicked to open its popup.</summary>
    public static SceneObject Tile(PromoUI tile)
    {
        // The bonus picture below starts without a sprite, so the tile is given the choice of
        // three here.
        tile.rewardCurrenciesSprites = BonusPictures;
        // Three picture panels share one place in the stack: ClassicBundle starts shown, BigImage
        // and KelvorPlus start hidden, so switching to one means hiding the others. In the bonus
        // row the coin starts shown, while the gem, the ambiences and the atmosphere text start
        // hidden. The click is bound to the whole card, and the value pill comes after the column
        // so that it lies over it.
        return Ui.Node("Promo",
                Ui.Image((Sprite?)null).Stretch().Named("Background").As(out tile.backgroundImage),
                Ui.Column(Theme.SmallGap,
                        Ui.Term("", Theme.PanelTitleSize).Bold().SingleLine().Centred().Outlined(3).Tint(Theme.Cream)
                            .As(out tile.title),
                        Ui.Stack(
                                Ui.Node("ClassicBundle",
                                        Ui.Image((Sprite?)null).Size(150, 142).At(Anchor.Centre).Named("Thumbnail")
                                            .As(out tile.thumbnail))
                                    .Size(220, 140).As(out tile.panelClassicBundle),
                                tile.BigImagePanel(),
                                Ui.Row(Theme.SmallGap,
                                        Ui.Image("shop/promos:pack-10").Size(84, 80), Theme.Icon("plus", 26),
                                        Ui.Image("shop/promos:pack-9").Size(84, 80))
                                    .Centred().Size(220, 140).Inactive().Named("KelvorPlus").As(out tile.panelKelvorPlus))
                            .Centred(),
                        Ui.Row(Theme.SmallGap,
                                Ui.Image((Sprite?)null).Size(40).Named("BonusPicture").As(out tile.boostersImage),
                                Ui.Text("", Theme.HeadingSize).Bold().SingleLine().Outlined(3).Tint(Theme.Cream)
                                    .As(out tile.boostersNumber),
                                Theme.Token("coin", 26).As(out tile.coinObject),
                                Theme.Token("gem", 26).Inactive().As(out tile.gemObject),
                                tile.AmbiencesPanel(),
                                Ui.Term("", Theme.CaptionSize).Bold().Outlined(2).Tint(Theme.Cream).Inactive()
                                    .As(out tile.atmosphereText))
                            .Centred().Named("Bonus"),
                        Ui.Text("", Theme.CaptionSize).Bold().Centred().Outlined(2).Tint(Theme.Cream).Named("Contents")
                            .As(out tile.objectsContainer),
                        Ui.Spacer(),
                        Ui.Row(0, Ui.Text("", Theme.HeadingSize).Bold().SingleLine().Named("Cost").As(out tile.costText))
                            .Centred().Padded(18, 4).Height(48).Face(Theme.Sun, Theme.ButtonRadius, Theme.OutlineWidth, Theme.Lip))
                    .Padded(Theme.Gap).Stretch(),
                Theme.Pill(Theme.Berry, Ui.Text("", Theme.ButtonSize).Bold().SingleLine().Named("Value").As(out tile.valueNumber))
                    .Set<RoundedBox>(pill => pill.Outline = 2).At(Anchor.TopRight, -10, -ValueTop))
            .Size(Width, Height).OnClick(tile.Click).As(out tile.button).With(tile);
    }

    /// <summary>
    /// An instance method, because the out arguments fill this tile's fields. At 170 high it is 30
    /// taller than the other two panels, and the caption stands at its foot.
    /// </summary>
    SceneObject BigImagePanel() =>
        Ui.Node("BigImage",
                Ui.Image("ui/tokens:glow").Size(200).At(Anchor.Centre, 0, 10).Tint(Theme.Sun.WithAlpha(0.6f)),
                Ui.Image((Sprite?)null).Size(170, 150).At(Anchor.Centre, 0, 12).As(out bigImage),
                Ui.Term("", Theme.CaptionSize).Bold().SingleLine().Centred().Outlined(2).Tint(Theme.Cream)
                    .At(Anchor.Bottom, 0, 0).As(out bigImageText))
            .Size(220, 170).Inactive().As(out panelBigImage);

    // Day, dusk and night: the pack of every scenery.
    SceneObject AmbiencesPanel() =>
        Ui.Row(4, [.. new[] { Theme.Sky, Theme.Peach, Theme.Dusk }.Select(colour => Ui.Node("Ambience").Size(26)
                .Surface(colour, Theme.Round, 2.5f).Blocking(false))])
            .Inactive().Named("Ambiants").As(out panelAmbiants);
}
