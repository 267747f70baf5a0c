using Tavlox.Level;
using Tavlox.Runtime;

namespace Tavlox.Learning;

// The overlay above every screen: the guide speaks from its disc beside a card at the foot or the head of the screen,
// and an arrow bobs over the control to press, with a clear button laid on that control to catch the press.
public sealed partial class TutoSceneUtil
{
    const int SortingOrder = 30;
    const float DialogWidth = 1000, DialogHeight = 150, CardWidth = 840, PortraitSize = 140, GuideSize = 128;
    const float TailWidth = 30, TailHeight = 36, ArrowSize = 80, Margin = 28, HintSize = 28;

    // The dialog at the head of the screen stands right of the hero's hearts and purse, and below the row of buttons
    // along the top edge, such as the way back to the editor, which grows as it pulses; in the editor, the one at the
    // foot stands above the object bar and the toasts, which the guide may be speaking of.
    const float TopShift = 110, EditorMargin = 120;
    const float TopMargin = HudLayout.Margin + Theme.ButtonHeight + 16;

    // The tail's tip reaches into the gap before the card, and its base covers the card's outline.
    const float TailAt = DialogWidth - CardWidth - TailWidth + Theme.OutlineWidth + 1;

    public SceneObject guideBottom = null!, guideTop = null!, hintBottom = null!, hintTop = null!;

    [Template(TemplatePath)]
    internal static SceneObject Build()
    {
        var util = new TutoSceneUtil();
        var overlay = Ui.Canvas(nameof(TutoSceneUtil), SortingLayerNames.Loader, SortingOrder,
                Ui.Layer("Arrow",
                        Ui.Node("TargetButton").OnClick(null).Unnavigable().Size(CoverSize).As(out util.targetBtn),
                        Ui.Node("ArrowSprite", Ui.Image(TutoGuide.Arrow).Size(ArrowSize).As(out SceneObject picture))
                            .Size(ArrowSize).As(out util.arrow))
                    .Grouped().Inactive().As(out util.panelArrow),
                Dialog("DialogBottom", Anchor.Bottom, Margin, 0, util, out util.dialogText, out util.guideBottom, out util.hintBottom)
                    .As(out util.panelDialog),
                Dialog("DialogTop", Anchor.Top, -TopMargin, TopShift, util, out util.dialogTextTop, out util.guideTop, out util.hintTop)
                    .As(out util.panelDialogTop))
            .With(util);
        // The picture points up; turned, it points along the arrow's own x axis, which the orientation turns and the
        // bobbing follows.
        picture.Transform.LocalAngle = -90;
        return overlay;
    }

    static SceneObject Dialog(string name, Vector2 edge, float offset, float shift, TutoSceneUtil util, out Label text,
        out SceneObject guide, out SceneObject hint) =>
        Ui.Stack(
                Ui.Row(Theme.LargeGap,
                        Ui.Text("", Theme.PanelTitleSize).Grow().As(out text),
                        Theme.Icon("forward", HintSize).Aligned(Anchor.Bottom).Named("Next").As(out hint))
                    .Padded(Theme.LargeGap).Surface(Theme.Cream, Theme.PanelRadius, Theme.OutlineWidth)
                    .Size(CardWidth, DialogHeight).At(Anchor.Right),
                Ui.Image(TutoGuide.DialogTail).Size(TailWidth, TailHeight).At(Anchor.Left, TailAt),
                Ui.Stack(
                        Ui.Image(TutoGuide.Portrait).Size(PortraitSize),
                        TutoGuide.Figure(TutoGuide.Pose.Talk, GuideSize).As(out guide))
                    .Size(PortraitSize).At(Anchor.Left))
            .Size(DialogWidth, DialogHeight).At(edge, shift, offset)
            .OnClick(util.hideDialog).Unnavigable().Grouped().Inactive().Named(name);
}
