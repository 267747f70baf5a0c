using Tavlox.Economy;
using static Tavlox.Runtime.HudLayout;

namespace Tavlox.Runtime;

// The bar's pivot is its centre. Its first child is the readout: the hearts, with room for a line of text below.
public sealed partial class HealthBar
{
    public const string TemplatePath = "Hud/HealthBar";

    const float HeartWidth = 38, HeartHeight = 36, HeartsInset = 5;
    const float ReadoutWidth = 136, ReadoutHeight = 108;
    const float BarWidth = MedalSize + ReadoutWidth;

    public static Vector2 HeartSize => new(HeartWidth, HeartHeight);

    [Template(TemplatePath)]
    public static SceneObject Build()
    {
        var bar = new HealthBar();
        return Ui.Node("HealthBar",
                Ui.Node("Readout",
                        Ui.Box(Theme.Night, Theme.Round, Theme.OutlineWidth).Blocking(false)
                            .Size(ReadoutWidth + MedalSize / 2, PlateHeight).At(Anchor.Right),
                        Ui.Row(1).Padded(HeartsInset, 0).At(Anchor.Left).Named("Hearts").As(out bar.hearthContainer),
                        Caption(Theme.Cream).At(Anchor.Bottom).As(out bar.timerText))
                    .Size(ReadoutWidth, ReadoutHeight).At(Anchor.Right),
                Ui.Image("hud/play:portrait_back").Size(MedalSize).At(Anchor.Left)
                    .Containing(
                        HeroPortrait.Build().Stretch().As(out bar.head),
                        Ui.Image("hud/play:portrait_ring").Stretch().Blocking(false),
                        Caption(Theme.Sun).At(Anchor.BottomRight).As(out bar.killCounter)))
            .Size(BarWidth, MedalSize).At(Anchor.TopLeft, Margin + BarWidth / 2, -Margin - MedalSize / 2).Pivot(Anchor.Centre)
            .With(bar);
    }

    /// <summary>Each of four players has a corner of the screen.</summary>
    public void MoveToCornerOf(int playerId)
    {
        var (own, readout, hearts) = (SceneObject.UiRect!, SceneObject.Children[0].UiRect!, hearthContainer.UiRect!);
        hearts.RebuildLayout();
        var (fromRight, fromBottom) = (10 - readout.Width, readout.Height - 50);
        (Vector2 Corner, Vector2 Offset) place = playerId switch
        {
            0 => (Anchor.TopLeft, new(hearts.Width, -own.Height / 2 - 20)),
            1 => (Anchor.TopRight, new(fromRight, -own.Height / 2 - 10)),
            2 => (Anchor.BottomLeft, new(hearts.Width + 2 * HeartsInset + 20, fromBottom)),
            3 => (Anchor.BottomRight, new(fromRight, fromBottom)),
            _ => (own.AnchorMin, own.AnchoredPosition),
        };
        own.SetAnchors(place.Corner, place.Corner);
        own.AnchoredPosition = place.Offset;
    }

    static SceneObject Caption(Color colour) =>
        Ui.Text("", Theme.ButtonSize).Bold().SingleLine().Tint(colour).Outlined().Inactive();
}
