using Tavlox.Api;
using Tavlox.Level;
using Tavlox.Menus;

namespace Tavlox.Social;

/// <summary>
/// The banner that announces a level of an achievement. Only its medal takes clicks, so that play goes on, unless the
/// banner is asked for as a whole.
/// </summary>
public sealed class AchievementPopup : Component
{
    const int SortingOrder = 2500;
    const float Seconds = 4;

    // Tried in turn, as anchors and offsets, until one leaves every control of the screen uncovered.
    static readonly (Vector2 Anchor, float X, float Y)[] Places =
    [
        (Anchor.BottomRight, -20, 24), (Anchor.Bottom, 0, 96), (Anchor.TopLeft, 20, -20), (Anchor.Top, 0, -110),
        (Anchor.BottomLeft, 20, 96),
    ];

    [Copied] Label title = null!, desc = null!;
    [Copied] Image image = null!;
    AchievementLevel? reached;

    public static void Announce(Achievement achievement) =>
        PopupManager.instance.AchievementPopup?.Require<AchievementPopup>().Show(achievement);

    public void openAchievementPanel() => PopupManager.instance.openAchievementPanel();

    [Template(PopupManager.PanelPath + nameof(PopupManager.AchievementPopup))]
    internal static SceneObject Build()
    {
        var banner = new AchievementPopup();
        return Ui.Canvas("AchievementBanner", SortingLayerNames.Loader, SortingOrder,
                Ui.Row(Theme.SmallGap,
                        Ui.Image((Sprite?)null).Size(74, 64).As(out banner.image)
                            .OnClick(banner.openAchievementPanel).Unnavigable().Named("Medal"),
                        Ui.Column(1,
                            Theme.Caption("Achievement/Reached"),
                            Theme.PanelTitle("").Tint(Theme.Sun).As(out banner.title),
                            Ui.Text("", 14).SingleLine().As(out banner.desc)))
                    .Padded(new Insets(8, 10, Theme.LargeGap, 10)).Raised(Theme.Night, Theme.PanelRadius)
                    .OnClick(banner.openAchievementPanel).Unnavigable().Blocking(false)
                    .At(Anchor.BottomRight, -20, 24).Named("Banner"))
            .With(banner, new GameObjectLifeTime { duration = Seconds }).Inactive();
    }

    void Show(Achievement achievement)
    {
        reached = achievement.level[achievement.levelCur - 1]!;
        SceneObject.Active = true;
        (title.Term, desc.Text, image.Sprite) =
            (reached.title, reached.description, SelectDivisionRank.MedalOf(achievement.levelCur - 1));
        PlaceClearOfControls(SceneObject.Children[0]);
        PanelMotion.PopIn(SceneObject.Children[0]);
        UiBurst.From(image.SceneObject, "ui/tokens:star", count: 8, size: 22, reach: 80);
    }

    /// <summary>
    /// A press anywhere on the banner, its words too, opens the achievements, for as long as it shows: for when the
    /// player is asked to press it.
    /// </summary>
    public void TakePressesWhole() => SetWhole(true);

    void SetWhole(bool whole) => SceneObject.Children[0].Require<Graphic>().BlocksPointer = whole;

    // The settings may open over the banner and change the language while it shows; its title is a term and follows.
    protected override void OnEnable() => Localisation.LanguageChanged += Reword;

    protected override void OnDisable()
    {
        Localisation.LanguageChanged -= Reword;
        SetWhole(false);
    }

    void Reword() => desc.Text = reached?.description ?? "";

    static void PlaceClearOfControls(SceneObject banner)
    {
        var rect = banner.Require<UiRect>();
        var controls = Scene.FindAll<Button>().Where(button => button.SceneObject.ActiveInTree && button.GetInParents<AchievementPopup>() == null)
            .Select(button => button.Require<UiRect>().ScreenRect).ToList();
        foreach (var (anchor, x, y) in Places)
        {
            banner.At(anchor, x, y);
            rect.RebuildLayout();
            if (!controls.Exists(rect.ScreenRect.Overlaps))
                return;
        }
        banner.At(Places[0].Anchor, Places[0].X, Places[0].Y);
    }
}
