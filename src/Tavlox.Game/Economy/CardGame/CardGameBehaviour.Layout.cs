/*
 * Builds the card game's node tree and offers it as the template that the editor's button clones.
 * Build creates the behaviour first, because the helpers store the nodes they make in its fields
 * and in those of its cards and prize panel. The deal clip finds its targets by node name, so a
 * renamed node must be renamed in the clip too. When the clip ends, OnAnimationEnded makes the
 * cards clickable.
 */
using Tavlox.Menus;

namespace Tavlox.Economy;

// What the card game looks like: a dark table with six cards, and the prize beside the picked one.
public sealed partial class CardGameBehaviour
{
    const float PanelWidth = 1100, PanelHeight = 600, CardWidth = 130, CardHeight = 173, CardSpacing = 150;
    /// <summary>
    /// RandomRarety ties rarities to the places 0 to 5, and the deal clip's length is set for this
    /// count, so change them together.
    /// </summary>
    const int CardCount = 6;

    // A card's picture stands in the frame's upper part, clear of the band that holds the amount.
    const float PictureRaise = 0.16f;

    // Each card drops in a tenth of a second after the one before it, and the last one ends the deal.
    static readonly Clip DealClip = Enumerable.Range(0, CardCount).Aggregate(new Clip("Deal", 1.3f), (clip, card) => clip
            .Scale($"Card{card}/Pop", [.. DealKeys(card, 0, 1.15f, 1)])
            .MoveY($"Card{card}/Pop", [.. DealKeys(card, 260, -12, 0)]))
        .AtEnd<CardGameBehaviour>(game => game.OnAnimationEnded());

    /// <summary>
    /// A full turn ends at the angle it began with, so the loop repeats without a jump.
    /// </summary>
    static readonly Clip Twinkle = new Clip("Twinkle", 6, loop: true).Spin("", 360);

    /// <summary>
    /// Gives one track of 14 keys, two steps per card, so that the cards land in turn. Card 2 holds
    /// its hidden value for keys 0 to 3, reaches its resting value at key 4, overshoots at key 5
    /// and rests from key 6 on.
    /// </summary>
    static IEnumerable<float> DealKeys(int card, float before, float landing, float after) =>
        Enumerable.Range(0, 2 * CardCount + 2).Select(key => key < 2 * card ? before : key == 2 * card + 1 ? landing : after);

    [Template(TemplatePath)]
    internal static SceneObject Build()
    {
        // Borders are indexed by rarity. An item's number is matched against the id of the
        // server's draw to find its picture, and RewardTypeOf pays 4, 6 and 7 in gems. No list may
        // be empty, since a deal takes a random entry from it.
        var game = new CardGameBehaviour
        {
            borders = [.. Enumerable.Range(0, 4).Select(rarity => Sprite.Named($"shop/cards:frame-{rarity}"))],
            // The first common and the first legendary item are also the pictures of the two currencies.
            commonItems = [new(5, "shop/coins:pile-2"), new(1, "shop/coins:pile-0"), new(2, "shop/coins:pile-1")],
            rareItems = [new(3, "shop/coins:pile-2"), new(8, "shop/coins:pile-3"), new(4, "shop/gems:bundle-1")],
            epicItems = [new(9, "shop/coins:pile-3"), new(6, "shop/gems:bundle-2")],
            legendaryItems = [new(7, "shop/gems:bundle-3"), new(10, "shop/cardgame:coins-chest")],
            Prize = new CardPrize(),
        };
        game.Prize.behaviour = game;
        // CardNode fills the slots while the deck is being built, so the array is complete only
        // after the panel expression; each slot's index equals its card's cardID.
        var cards = new Card[CardCount];
        // The glows share the point that the picked card flies to. Grown to 1.7 times its width,
        // that card spans about -340 to -120, clear of the prize panel, which spans 40 to 460.
        var panel = Ui.Node("Panel",
                Theme.Title("CardGame/Title").At(Anchor.Top, 0, -30),
                Theme.Caption("CardGame/Hint").Centred().Tint(Theme.Mist).At(Anchor.Top, 0, -78),
                game.Effects().At(Anchor.Centre, Card.CentrePosition.X, Card.CentrePosition.Y),
                Ui.Layer("Deck", [.. Enumerable.Range(0, CardCount).Select(id => game.CardNode(id, out cards[id]))])
                    .With(new ClipPlayer(DealClip) { Unscaled = true }).As(out game.animator),
                game.PrizePanel().At(Anchor.Centre, 250, -10).Inactive(),
                Theme.Button("CardGame/PlayAgain", game.OnPlayAgain, "restart").Primary().Width(260).At(Anchor.Bottom, 0, 36)
                    .Inactive().As(out game.PlayAgain),
                Theme.IconButton("close", game.OnClose).Named("Close").At(Anchor.TopRight, -24, -24).As(out game.CloseButton))
            .Size(PanelWidth, PanelHeight).At(Anchor.Centre).Raised(Theme.Night, Theme.PanelRadius);
        game.cardsBack = cards;
        // Enabling the behaviour deals a game, which needs the popup, the animator and the cards,
        // so it is attached after those fields are filled.
        return OpenAndClosePopupManager.Around("CardGame", panel, PopupManager.PanelOrder + 4).As(out game.Popup).With(game);
    }

    /// <summary>One glow for each rarity behind the turned card.</summary>
    SceneObject Effects() =>
        Ui.Node("Fxs", [.. Enumerable.Range(0, 4).Select(rarity =>
                Ui.Node($"Fx{rarity}",
                        Ui.Image("ui/prizes:rays").Size(520 + 60 * rarity).At(Anchor.Centre).Tint(Rarity.Colours[rarity].WithAlpha(0.55f)),
                        Ui.Image("shop/cards:halo").Size(420).At(Anchor.Centre).Tint(Rarity.Colours[rarity].WithAlpha(0.8f)))
                    .With(new ClipPlayer(Twinkle) { Unscaled = true, PlayOnEnable = true }).Inactive())])
            .As(out FxsParent);

    /// <summary>
    /// The outer node is moved and scaled by Card itself, the inner "Pop" node by the deal clip, so
    /// neither overwrites the other's values.
    /// </summary>
    SceneObject CardNode(int id, out Card card)
    {
        // The cardID set here survives each InitVariables, which resets the rest of the info, and
        // it decides the card's rarity.
        card = new Card { info = new CardInfo { cardID = id }, cardGameBehaviour = this };
        // Centres the row: the cards stand at -375, -225, -75, 75, 225 and 375. Card records this
        // position as its Home and returns to it at each deal.
        return Ui.Node($"Card{id}",
                Ui.Layer("Pop",
                    Ui.Image("shop/cardgame:spark").Size(CardWidth * 2.2f).At(Anchor.Centre).Inactive().Named("Fx").As(out card.fx),
                    Ui.Layer("Face",
                            Ui.Image("shop/cardgame:back").Stretch().Named("Back").As(out card.back),
                            Ui.Layer("Front",
                                    Ui.Image((Sprite?)null).Stretch().Named("Border").As(out card.borderMeshRenderer),
                                    Ui.Image((Sprite?)null).Size(90, 76).At(Anchor.Centre, 0, PictureRaise * CardHeight).Named("Icon")
                                        .As(out card.iconMeshRenderer),
                                    Ui.Text("", Theme.ButtonSize).Bold().SingleLine().Centred().Outlined(3).Tint(Theme.Cream)
                                        .At(Anchor.Bottom, 0, 24).As(out card.amount))
                                .Inactive().As(out card.front))
                        .OnClick(card.OnCardClicked).As(out card.selectable)))
            .Size(CardWidth, CardHeight).At(Anchor.Centre, (id - (CardCount - 1) / 2f) * CardSpacing, -10).With(card);
    }

    /// <summary>
    /// Needs Prize to be set already, as it stores its nodes there. The buttons get no action here,
    /// because Show assigns them each time. The component sits on the panel's root, so switching
    /// its SceneObject hides or shows the whole panel.
    /// </summary>
    SceneObject PrizePanel()
    {
        var prize = Prize;
        return Ui.Column(Theme.Gap,
                Theme.PanelTitle("CardGame/YouWon").Centred(),
                Ui.Stack(
                        Ui.Image((Sprite?)null).Stretch().As(out prize.Border),
                        Ui.Image((Sprite?)null).Size(84, 70).At(Anchor.Centre, 0, PictureRaise * 160).As(out prize.Reward))
                    .Size(120, 160).Centred(),
                Ui.Row(Theme.SmallGap,
                        Ui.Text("", Theme.TitleSize).Bold().SingleLine().As(out prize.CurrencyAmount),
                        Ui.Image((Sprite?)null).Size(90, 72).As(out prize.Currency))
                    .Centred(),
                Theme.Caption("CardGame/Double").Centred().Tint(Theme.Mist).As(out prize.MobileAdTxt),
                Ui.Row(Theme.Gap,
                        Theme.Button("CardGame/WatchVideo", null, "screen").Positive().As(out prize.MobileAdBtn),
                        Theme.Button("CardGame/Collect", null, "check").Primary().Width(180).As(out prize.CollectBtn))
                    .Centred())
            .Padded(Theme.LargeGap).Width(420).Surface(Theme.Deep, Theme.CardRadius).Named("Prize").With(prize);
    }
}
