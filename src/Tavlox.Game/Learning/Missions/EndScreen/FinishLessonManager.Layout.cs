/*
 * Builds the end screen's objects in code and ties them to the component that runs them. Build
 * makes the component first, lets each piece write itself into a field through As as the tree is
 * put together, and attaches the component last. The tree starts hidden, with its texts empty or
 * at zero; Open, setStars, ShowReward and ShowEndOfIsland fill and show it later, and they rely on
 * the fields assigned here.
 */
using Tavlox.Level;
using Tavlox.Menus;

namespace Tavlox.Learning;

public sealed partial class FinishLessonManager
{
    /// <summary>
    /// Width serves both the mission's popup and the end-of-island one. The big star stands in the
    /// middle and lights last, as LightStars goes star1, star3, star2: a win of two stars lights
    /// the two small ones.
    /// </summary>
    const float Width = 560, SmallStar = 110, BigStar = 150;

    /// <summary>The end screen, hidden, with the end-of-island popup beside it.</summary>
    public static SceneObject Build()
    {
        // Needed before the tree, whose buttons bind to its methods.
        var screen = new FinishLessonManager();
        // The hint about more stars sits inside the no-reward panel, so activating it shows
        // nothing while that panel is hidden.
        return Ui.Canvas("Finish", SortingLayerNames.Popup, 2,
                Theme.Dim(),
                Ui.Column(Theme.Gap,
                        Ui.Row(Theme.Gap, screen.Star(SmallStar, out screen.star1), screen.Star(BigStar, out screen.star2),
                                screen.Star(SmallStar, out screen.star3))
                            .Centred().Named("Stars"),
                        Theme.Popup("Mission", null,
                                Ui.Text("", Theme.HeadingSize).Bold().Centred().As(out screen.title),
                                Ui.Row(Theme.Gap, Theme.Token("coin", 48),
                                        Ui.Text("0", Theme.TitleSize).Bold().SingleLine().As(out screen.numberCurrencyReward))
                                    .Centred().Padded(Theme.Gap, 8).Surface(Theme.Sand, Theme.ButtonRadius).Inactive()
                                    .Named("Reward").As(out screen.rewardPanel),
                                Ui.Row(Theme.Gap, Theme.Badge("trophy", Theme.Sky, 44),
                                        Ui.Column(Theme.SmallGap, Theme.Body("MissionNoReward").As(out screen.noRewardText),
                                            Theme.Body("MissionFewerBlocks").Inactive().As(out screen.moreStarsHint)).Grow())
                                    .Padded(Theme.Gap, 8).Surface(Theme.Sand, Theme.ButtonRadius).Inactive()
                                    .Named("NoReward").As(out screen.noRewardPanel),
                                Ui.Column(Theme.SmallGap,
                                        Ui.Row(Theme.Gap, Ui.Term("TutorialProgression").Bold().Grow().As(out screen.progressTutoText),
                                            Ui.Text("0%").Bold().SingleLine().As(out screen.progressTutoPercent)),
                                        Theme.Gauge(Theme.Sun, 22).Grow().As(out screen.progressTuto))
                                    .Inactive().Named("TutoProgress").As(out screen.tutoContainer),
                                Ui.Text("").Muted().Centred().Inactive().As(out screen.chrono),
                                // In the order in which a gamepad steps through them.
                                Ui.Row(Theme.Gap,
                                    Theme.Button("MissionBack", screen.goBackToMainMenu, "home").As(out screen.backButton),
                                    Theme.Button("MissionNext", screen.goToNextLesson, "forward").Primary()
                                        .As(out screen.nextLevelButton),
                                    Theme.Button("MissionRetry", screen.restartLesson, "restart").As(out screen.retryButton))
                                    .Centred())
                            .Width(Width))
                    .At(Anchor.Centre).As(out screen.window),
                screen.EndPopup())
            .With(screen).Inactive();
    }

    /// <summary>
    /// Lit has to stay the star's first child, because the component switches a star on and off
    /// through Children[0]; the empty star beneath it is left alone.
    /// </summary>
    SceneObject Star(float size, out SceneObject star) =>
        Ui.Image("ui/tokens:star-empty").Size(size)
            .Containing(Ui.Image("ui/tokens:star").Stretch().Named("Lit").Inactive()).Named("Star").As(out star);

    /// <summary>
    /// The button has no action and the text is blank until ShowEndOfIsland sets both, before it
    /// makes the popup visible.
    /// </summary>
    SceneObject EndPopup() =>
        OpenAndClosePopupManager.Around("EndIslandPopup",
                Theme.Popup("EndIslandTitle", null,
                        Ui.Row(Theme.Gap, Ui.Image("ui/learn:guide").Size(110),
                            Ui.Text("").Grow().As(out endPopupText)),
                        Theme.Button("OK", null, "check").Primary().As(out endPopupBtn))
                    .Width(Width).At(Anchor.Centre), order: 3)
            .As(out endPopup);
}
