namespace Tavlox.Editor;

/// <summary>
/// The tools that float by the selected object. The rarer ones unfold to the right when they are asked for, while the others
/// stay where they are, so that a second click never lands on one of them.
/// </summary>
public sealed class ToolsBubble : Component
{
    const float UnfoldSeconds = 0.1f;

    // In units of the interface: from the object's box, and what the bars take at the top of the screen.
    const float Clearance = 22, TopBarHeight = 90;

    public SceneObject moveButton = null!, inspectorOpen = null!;

    /// <summary>A mission may withhold every tool.</summary>
    public bool offersTools = true;

    SceneObject rotateButton = null!, flipButton = null!, duplicateButton = null!, deleteButton = null!;
    SceneObject layerButton = null!, ghostButton = null!, expandButton = null!, reduceButton = null!, tail = null!;
    LevelObjectInstance placed = null!;
    ObjectRights rights;
    float foldedWidth;

    public static SceneObject Build()
    {
        var bubble = new ToolsBubble();
        return Ui.Row(2,
                Tool("EditorMove", "move", LevelEditor.Move).As(out bubble.moveButton),
                Tool("EditorLayer", "layers", LevelEditor.Layer).As(out bubble.layerButton),
                Theme.ToolButton("EditorGhost", "eye", LevelEditor.Ghost).As(out bubble.ghostButton),
                Tool("EditorCode", "code", LevelEditor.InspectorOpen).Tint(Theme.Violet).Named("InspectOpen")
                    .As(out bubble.inspectorOpen),
                Tool("EditorMore", "right", bubble.ExpandTools).As(out bubble.expandButton),
                Tool("EditorLess", "left", bubble.ReduceTools).As(out bubble.reduceButton),
                Tool("EditorRotate", "rotate", LevelEditor.Rotate).As(out bubble.rotateButton),
                Tool("EditorFlip", "flip", LevelEditor.Flip).As(out bubble.flipButton),
                Tool("EditorCopy", "copy", LevelEditor.Duplicate).As(out bubble.duplicateButton),
                Tool("EditorDelete", "delete", LevelEditor.Delete).Set<Image>(icon => icon.Color = Theme.Berry)
                    .As(out bubble.deleteButton),
                Ui.Image("ui/editor:bubble-tail").Size(30, 18).At(Anchor.Bottom).Pivot(new Vector2(0.5f, 0.8f))
                    .As(out bubble.tail))
            .Padded(8).Raised(Theme.Cream, Theme.CardRadius).Named("Tools").With(bubble).Inactive();
    }

    public void Show(LevelObjectInstance selected)
    {
        (placed, rights) = (selected, ObjectRights.Of(selected));
        moveButton.Active = rights.Move && !MobileHelper.Instance.IsPlatformMobile();
        inspectorOpen.Active = rights.Program;
        layerButton.Active = selected.levelObject.IsDecoration && rights.Move;
        ghostButton.Active = Settings.state == Settings.State.God;
        ReduceTools();
        SceneObject.Active = offersTools && SceneObject.Children.Any(child => child.Active && child != tail);
    }

    public void Hide() => SceneObject.Active = false;
    public void ExpandTools() => Unfold(true);
    public void ReduceTools() => Unfold(false);

    protected override void OnLateUpdate()
    {
        if (placed.selectionCollider?.Get<BoxCollider>() is not { } box || Camera.Main is not { } camera)
            return;

        var rect = Require<UiRect>();
        rect.RebuildLayout();
        float scale = Canvas.ScreenScale;
        Vector2 half = rect.ScreenRect.Size / 2;
        Vector2 low = camera.WorldToScreen(box.Bounds.Min), high = camera.WorldToScreen(box.Bounds.Max);

        // Above the object if there is room, and never off the screen.
        bool above = high.Y + (Clearance + TopBarHeight) * scale + half.Y * 2 < Screen.Height;
        if (!reduceButton.Active)
            foldedWidth = rect.ScreenRect.Width / scale;
        float middle = (low.X + high.X) / 2;
        float x = Maths.Clamp(middle - foldedWidth * scale / 2 + half.X, half.X, Screen.Width - half.X);
        rect.MoveToScreenPoint(new Vector2(x, above ? high.Y + Clearance * scale + half.Y : low.Y - Clearance * scale - half.Y));
        tail.Active = above && MathF.Abs(middle - x) < half.X - Clearance * scale;
        tail.Require<UiRect>().AnchoredPosition = new Vector2((middle - x) / scale, 0);
    }

    void Unfold(bool unfolded)
    {
        Offer(rotateButton, unfolded && rights.Rotate);
        Offer(flipButton, unfolded && rights.Flip);
        Offer(duplicateButton, unfolded && rights.Duplicate);
        Offer(deleteButton, unfolded && rights.Delete);
        expandButton.Active = !unfolded && (rights.Rotate || rights.Flip || rights.Duplicate || rights.Delete);
        reduceButton.Active = unfolded;
    }

    static void Offer(SceneObject button, bool shown)
    {
        button.Active = shown;
        if (shown)
            Tween.Scale(button.Scaled(0.4f), Vector3.One, UnfoldSeconds).Eased(Ease.OutBack);
    }

    static SceneObject Tool(string term, string icon, Action action) =>
        Theme.ToolButton(term, icon, action).Audible().Tooltip(term + "Hint", Anchor.Top);
}
