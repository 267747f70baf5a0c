using Tavlox.Level;

namespace Tavlox.Learning;

/// <summary>One of the overlay's ready-made bubbles.</summary>
public sealed class BubbleTutoItem : Component
{
    const float ArrowSize = 56, GuideSize = 84;

    // Pixels of the design: a shorter bubble is a label beside its arrow, with no room for the guide.
    const float GuideRoom = 120;

    public Transform panel = null!;
    public Button panelBtn = null!, okBtn = null!;
    public Label text = null!;
    public Transform arrow = null!;
    public SceneObject guide = null!;

    public static SceneObject Build(int index)
    {
        var item = new BubbleTutoItem();
        return Ui.Canvas("Bubble" + index, SortingLayerNames.Loader, 22,
                Ui.Stack(
                        Ui.Column(Theme.Gap,
                                Ui.Row(Theme.Gap,
                                    TutoGuide.Figure(TutoGuide.Pose.Talk, GuideSize).As(out item.guide),
                                    Ui.Text("").Grow().As(out item.text)),
                                // In a row of its own, so that it keeps its size at the right of the bubble.
                                Ui.Row(0, Theme.Button("OK", null, "check").Primary().Named("OK").As(out item.okBtn))
                                    .Aligned(Anchor.Right))
                            .Padded(Theme.LargeGap).Surface(Theme.Cream, Theme.CardRadius, Theme.OutlineWidth)
                            .OnClick(null).As(out item.panelBtn),
                        // Pinned by its middle, so that a step's position and turn are the arrow's own.
                        Ui.Image(TutoGuide.Arrow).Size(ArrowSize).At(Anchor.Centre).Named("Arrow").As(out SceneObject arrow))
                    .Size(420, 150).As(out SceneObject frame))
            .Stretch().With(item).Set<BubbleTutoItem>(bubble => (bubble.panel, bubble.arrow) = (frame.Transform, arrow.Transform))
            .Inactive();
    }

    /// <summary>Dresses the bubble for one step.</summary>
    public void Show(BubbleTuto bubble, Transform home)
    {
        SceneObject.Active = true;
        SceneObject.SetParent(bubble.parentTransform?.SceneObject ?? home.SceneObject, keepWorldPlacement: false);
        Transform.LocalScale = Vector3.One;
        var frame = panel.SceneObject.UiRect!;
        frame.AnchoredPosition = new Vector2(bubble.pos.X, bubble.pos.Y);
        if (bubble.width > 0 && bubble.height > 0)
            frame.Size = new Vector2(bubble.width, bubble.height);
        okBtn.SceneObject.Active = bubble.hasButton;
        okBtn.SceneObject.Parent?.Active = bubble.hasButton;
        text.Text = bubble.text;
        StrikePose(bubble);
        arrow.SceneObject.Active = bubble.hasArrow;
        if (!bubble.hasArrow)
            return;

        var pointer = arrow.SceneObject.UiRect!;
        pointer.AnchoredPosition = new Vector2(bubble.arrowPos.X, bubble.arrowPos.Y);
        if (bubble.arrowSize != Vector2.Zero)
            pointer.Size = bubble.arrowSize;
        arrow.LocalAngle = bubble.arrowRot;
    }

    // The guide points the way the arrow lies, cheers over a step that waits for OK, and talks otherwise.
    void StrikePose(BubbleTuto bubble)
    {
        guide.Active = bubble.height is 0 or >= GuideRoom;
        if (bubble.hasArrow)
            TutoGuide.Strike(guide, TutoGuide.Pose.Point, facingLeft: bubble.arrowPos.X < -bubble.width / 2);
        else
            TutoGuide.Strike(guide, bubble.hasButton ? TutoGuide.Pose.Cheer : TutoGuide.Pose.Talk);
    }

    /// <summary>Forgets the step's actions and goes back to rest in the container.</summary>
    public void Release(SceneObject container)
    {
        (panelBtn.Action, okBtn.Action) = (null, null);
        SceneObject.SetParent(container, keepWorldPlacement: false);
        SceneObject.Active = false;
    }
}
