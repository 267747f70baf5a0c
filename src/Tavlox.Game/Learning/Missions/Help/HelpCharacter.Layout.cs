namespace Tavlox.Learning;

public sealed partial class HelpCharacter
{
    // The bottom right corner is the one that neither the editor's bars nor the play screen's buttons use; lifted clear
    // of the code sheet's zoom, which sits there while a program is open.
    const float Figure = 104, BubbleWidth = 380, Lift = 72;

    public static SceneObject Build()
    {
        var help = new HelpCharacter();
        return Ui.Canvas("HelpCharacter", SortingLayerNames.Popup, 0,
                Ui.Layer("Tips",
                    Theme.Card("TipsBubble",
                            Ui.Row(Theme.SmallGap, Theme.Token("sparkle", 26), Theme.PanelTitle("HelpTips")),
                            Ui.Text("").As(out help.tipsText),
                            Ui.Row(Theme.Gap,
                                Theme.IconButton("left", help.PreviousTip, 40).As(out help.leftArrow),
                                Ui.Row(6).Centred().Grow().Named("Dots").As(out help.panelIndicators),
                                Theme.IconButton("right", help.NextTip, 40).As(out help.rightArrow)))
                        .Width(BubbleWidth).At(Anchor.BottomRight, -24 - Figure, 24 + Lift).As(out help.bubbleHelp)),
                Theme.Dim().OnClick(help.StopIntervention).Unnavigable().Inactive().As(out help.bg),
                Theme.Card("InterventionBubble", Ui.Text("").As(out help.interventionText),
                        Theme.Caption("HelpClose").Aligned(Anchor.Right))
                    .Width(BubbleWidth + 80).At(Anchor.Bottom, 40, 60).OnClick(help.StopIntervention).Inactive()
                    .As(out help.bubbleIntervention),
                Ui.Image("ui/learn:hand").Size(90).Blocking(false).At(Anchor.Centre).Inactive().As(out help.hand),
                Ui.Stack(
                        Ui.Image("ui/tokens:glow").Size(Figure * 1.6f).At(Anchor.Centre).Inactive().As(out help.glowNotify),
                        Ui.Image("ui/learn:guide").Size(Figure).As(out help.characterHelp))
                    .Size(Figure).At(Anchor.BottomRight, -16, 16 + Lift).OnClick(help.OnPressHelpCharacter).Named("HelpCharacterButton"))
            .With(help);
    }
}
