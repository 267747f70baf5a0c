namespace Tavlox.Learning;

/// <summary>One of the overlay's ready-made bubbles.</summary>
public sealed class BubbleTutoItem : Component
{
    const float ArrowSize = 56;

    public Transform panel = null!;
    public Button panelBtn = null!, okBtn = null!;
    public Label text = null!;
    public Transform arrow = null!;

    public static SceneObject Build(int index)
    {
        var item = new BubbleTutoItem();
        return Ui.Canvas("Bubble" + index, SortingLayerNames.Loader, 22,
                Ui.Stack(
                        Ui.Column(Theme.Gap,
                                Ui.Row(Theme.Gap,
                                    Ui.Image("ui/learn:guide").Size(72),
                                    Ui.Text("").Grow().As(out item.text)),
                                Theme.Button("OK", null, "check").Primary().Aligned(Anchor.Right).Named("OK")
                                    .As(out item.okBtn))
                            .Padded(Theme.LargeGap).Surface(Theme.Cream, Theme.CardRadius, Theme.OutlineWidth)
                            .OnClick(null).As(out item.panelBtn),
                        Ui.Image("ui/learn:arrow").Size(ArrowSize).At(Anchor.Top, 0, 40).Named("Arrow").As(out SceneObject arrow))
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
        text.Text = bubble.text;
        arrow.SceneObject.Active = bubble.hasArrow;
        if (!bubble.hasArrow)
            return;

        var pointer = arrow.SceneObject.UiRect!;
        pointer.AnchoredPosition = new Vector2(bubble.arrowPos.X, bubble.arrowPos.Y);
        if (bubble.arrowSize != Vector2.Zero)
            pointer.Size = bubble.arrowSize;
        arrow.LocalAngle = bubble.arrowRot;
    }

    /// <summary>Forgets the step's actions and goes back to rest in the container.</summary>
    public void Release(SceneObject container)
    {
        (panelBtn.Action, okBtn.Action) = (null, null);
        SceneObject.SetParent(container, keepWorldPlacement: false);
        SceneObject.Active = false;
    }
}
