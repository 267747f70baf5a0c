namespace Tavlox.Learning;

// The overlay above every screen: the guide speaks from a card at the foot or the head of the screen, and an arrow
// bobs over the control to press, with a clear button laid on that control to catch the press.
public sealed partial class TutoSceneUtil
{
    const int SortingOrder = 30;
    const float DialogWidth = 980, DialogHeight = 150, GuideSize = 112, ArrowSize = 72, Margin = 28;

    [Template(TemplatePath)]
    static SceneObject Build()
    {
        var util = new TutoSceneUtil();
        var overlay = Ui.Canvas(nameof(TutoSceneUtil), SortingLayerNames.Loader, SortingOrder,
                Ui.Layer("Arrow",
                        Ui.Node("TargetButton").OnClick(null).Unnavigable().Size(CoverSize).As(out util.targetBtn),
                        Ui.Node("ArrowSprite", Ui.Image("ui/learn:arrow").Size(ArrowSize).As(out SceneObject picture))
                            .Size(ArrowSize).As(out util.arrow))
                    .Grouped().Inactive().As(out util.panelArrow),
                Dialog("DialogBottom", Anchor.Bottom, Margin, util, out util.dialogText).As(out util.panelDialog),
                Dialog("DialogTop", Anchor.Top, -Margin, util, out util.dialogTextTop).As(out util.panelDialogTop))
            .With(util);
        // The picture points up; turned, it points along the arrow's own x axis, which the orientation turns and the
        // bobbing follows.
        picture.Transform.LocalAngle = -90;
        return overlay;
    }

    static SceneObject Dialog(string name, Vector2 edge, float offset, TutoSceneUtil util, out Label text) =>
        Ui.Row(Theme.LargeGap,
                Ui.Image("ui/learn:guide").Size(GuideSize),
                Ui.Text("", Theme.PanelTitleSize).Grow().As(out text),
                Theme.Icon("forward", 28).Aligned(Anchor.Bottom))
            .Padded(Theme.LargeGap).Surface(Theme.Cream, Theme.PanelRadius, Theme.OutlineWidth)
            .Size(DialogWidth, DialogHeight).At(edge, 0, offset)
            .OnClick(util.hideDialog).Unnavigable().Grouped().Inactive().Named(name);
}
