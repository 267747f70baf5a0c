using Tavlox.Core;
using Tavlox.Level;

namespace Tavlox.Editor;

/// <summary>
/// The tools that float by the selected object. The rarer ones unfold to the right when they are asked for, while the others
/// stay where they are, so that a second click never lands on one of them.
/// </summary>
public sealed class ToolsBubble : Component
{
    const float UnfoldSeconds = 0.1f;

    // In units of the interface: from the object's box, and what the bars take at the top of the screen.
    const float Clearance = 22, TopBarHeight = 90, Spacing = 2;

    public SceneObject moveButton = null!, inspectorOpen = null!;

    /// <summary>A mission may withhold every tool.</summary>
    public bool offersTools = true;

    SceneObject rotateButton = null!, flipButton = null!, duplicateButton = null!, deleteButton = null!;
    SceneObject layerButton = null!, ghostButton = null!, expandButton = null!, reduceButton = null!, tail = null!;
    LevelObjectInstance placed = null!;
    ObjectRights rights;
    Pin? pin;

    public static SceneObject Build()
    {
        var bubble = new ToolsBubble();
        return Ui.Row(Spacing,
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
        if (selected != placed || !SceneObject.Active)
            pin = null;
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
        if (placed.selectionCollider?.Get<BoxCollider>() is not { } box || placed.obj is not { } obj
            || Camera.Main is not { } camera)
            return;

        var rect = Require<UiRect>();
        rect.RebuildLayout();
        var anchor = camera.WorldToScreen(obj.Transform.Position);
        if (pin is not { } kept || kept.Zoom != camera.OrthographicSize || kept.Width != Screen.Width)
            pin = kept = PinBeside(box, camera, anchor, rect);
        float half = rect.ScreenRect.Width / 2, scale = Canvas.ScreenScale;
        var centre = anchor + kept.LeftEdge + new Vector2(half, 0);
        rect.MoveToScreenPoint(centre);
        float tailX = anchor.X + kept.Middle - centre.X;
        tail.Active = kept.Above && MathF.Abs(tailX) < half - Clearance * scale;
        tail.Require<UiRect>().AnchoredPosition = new Vector2(tailX / scale, 0);
    }

    /// <summary>
    /// Where the bubble stays, from the object, while the object is selected: a rotation or an unfolding then moves no
    /// button from under the pointer. It leaves room for every tool to unfold to the right.
    /// </summary>
    Pin PinBeside(BoxCollider box, Camera camera, Vector2 anchor, UiRect rect)
    {
        float scale = Canvas.ScreenScale;
        float height = rect.ScreenRect.Height;
        Vector2 low = camera.WorldToScreen(box.Bounds.Min), high = camera.WorldToScreen(box.Bounds.Max);
        float folded = FoldedWidth(rect), unfolded = UnfoldedWidth(rect);

        // Above the object if there is room, and never off the screen.
        bool above = high.Y + (Clearance + TopBarHeight) * scale + height < Screen.Height;
        float middle = (low.X + high.X) / 2;
        float left = Maths.Clamp(middle - folded / 2, 0, Screen.Width - unfolded);
        float y = above ? high.Y + Clearance * scale + height / 2 : low.Y - Clearance * scale - height / 2;
        return new Pin(new Vector2(left, y) - anchor, middle - anchor.X, above, camera.OrthographicSize, Screen.Width);
    }

    float FoldedWidth(UiRect rect) => reduceButton.Active ? rect.ScreenRect.Width - UnfoldedExtra(rect) : rect.ScreenRect.Width;

    float UnfoldedWidth(UiRect rect) => reduceButton.Active ? rect.ScreenRect.Width : rect.ScreenRect.Width + UnfoldedExtra(rect);

    // The rarer tools that unfold take the place of "More", each as wide as it.
    float UnfoldedExtra(UiRect rect)
    {
        var unfolding = new[] { rights.Rotate, rights.Flip, rights.Duplicate, rights.Delete }.Count(offered => offered);
        var step = (expandButton.Active ? expandButton : reduceButton).Require<UiRect>().ScreenRect.Width
            + Spacing * Canvas.ScreenScale;
        return Math.Max(0, unfolding - 1) * step;
    }

    /// <summary>The bubble's left edge and the object's middle, from the object's origin on the screen.</summary>
    readonly record struct Pin(Vector2 LeftEdge, float Middle, bool Above, float Zoom, int Width);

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
