using Tavlox.Level;
using Tavlox.Objects;

namespace Tavlox.Learning;

public sealed partial class HelpCharacter
{
    const float Figure = 104, BubbleWidth = 380, SparkleSize = 48;

    /// <summary>Clear of the editor's palette bar along the bottom of the screen, in pixels of the design.</summary>
    public const float Above = 110;

    /// <summary>Below the play view's hearts and coins and the edit view's tool bars, in pixels of the design.</summary>
    const float TipsBelowTop = 132;

    // The first is for a desktop's first start.
    static readonly string[] GeneralTips = ["Tip_First", "Tip_Stars", "Tip_Edit", "Tip_Loop", "Tip_Event", "Tip_Variable", "Tip_Jump"];

    public static SceneObject Build()
    {
        var help = new HelpCharacter();
        return Ui.Canvas("HelpCharacter", SortingLayerNames.Popup, 0,
                Ui.Layer("Tips",
                    Theme.Card("TipsBubble",
                            Ui.Row(Theme.SmallGap, Theme.Token("sparkle", 26), Theme.PanelTitle("HelpTips")),
                            Ui.Text("").As(out help.tipsText),
                            Ui.Text("").With(new Tips { TipsContainer = GeneralTips }).Named("GeneralTip").As(out help.generalTip),
                            Ui.Row(Theme.Gap,
                                Theme.IconButton("left", help.PreviousTip, 40).As(out help.leftArrow),
                                Ui.Row(6).Centred().Grow().Named("Dots").As(out help.panelIndicators),
                                Theme.IconButton("right", help.NextTip, 40).As(out help.rightArrow)))
                        // The tips open with the mission, under the hearts and the editor's tools, clear of the ground
                        // where the hero starts: a press beside the arrows still reaches the level beneath.
                        .Width(BubbleWidth).At(Anchor.TopLeft, 24, -TipsBelowTop).Blocking(false)
                        .As(out help.bubbleHelp)),
                Theme.Dim().OnClick(help.StopIntervention).Unnavigable().Inactive().As(out help.bg),
                Theme.Card("InterventionBubble", Ui.Text("").As(out help.interventionText),
                        Theme.Caption("HelpClose").Aligned(Anchor.Right))
                    .Width(BubbleWidth + 80).At(Anchor.Bottom, 40, 60).OnClick(help.StopIntervention).Inactive()
                    .As(out help.bubbleIntervention),
                Ui.Image("ui/learn:hand").Size(90).Blocking(false).At(Anchor.Centre).Inactive().As(out help.hand),
                Ui.Stack(
                        Ui.Image("ui/tokens:glow").Size(Figure * 1.6f).At(Anchor.Centre).Inactive().As(out help.glowNotify),
                        Ui.Image("ui/learn:guide").Size(Figure).As(out help.characterHelp),
                        Ui.Canvas("HelpParticles", SortingLayerNames.Popup, 1,
                                Ui.Layer("Sparkles", Sparkle(-44, 40, 90), Sparkle(46, 28, -120), Sparkle(36, -40, 60)))
                            .Stretch().Blocking(false).As(out help.particleCanvas))
                    .Size(Figure).At(Anchor.BottomLeft, 16, Above).OnClick(help.OnPressHelpCharacter).Named("HelpCharacterButton"))
            .With(help);
    }

    // A star that turns by the helper, at a size that the edit view halves; in degrees a second.
    static SceneObject Sparkle(float x, float y, float turn) =>
        Theme.Token("sparkle", SparkleSize).At(Anchor.Centre, x, y).Blocking(false).With(new RotateEffect { speed = turn });
}
