namespace Tavlox.Engine;

public static partial class Ui
{
    public static SceneObject Size(this SceneObject node, float width, float height) => node.Width(width).Height(height);

    public static SceneObject Size(this SceneObject node, float side) => node.Size(side, side);

    public static SceneObject Width(this SceneObject node, float width) => node.Set<UiRect>(rect => rect.Width = width);

    public static SceneObject Height(this SceneObject node, float height) => node.Set<UiRect>(rect => rect.Height = height);

    public static SceneObject MinSize(this SceneObject node, float width, float height = 0) =>
        node.Set<UiRect>(rect => rect.MinSize = new Vector2(width, height));

    public static SceneObject MaxSize(this SceneObject node, float width, float height = 0) =>
        node.Set<UiRect>(rect => rect.MaxSize = new Vector2(width, height));

    /// <summary>Takes a share of the room left over in its row or column.</summary>
    public static SceneObject Grow(this SceneObject node, float share = 1) => node.Set<UiRect>(rect => rect.Grow = share);

    /// <summary>Pins that point of it to the same point of its parent, moved by an offset, outside any layout.</summary>
    public static SceneObject At(this SceneObject node, Vector2 anchor, float x = 0, float y = 0) =>
        node.Anchors(anchor, anchor, anchor).Set<UiRect>(rect => rect.AnchoredPosition = new Vector2(x, y));

    public static SceneObject Pivot(this SceneObject node, Vector2 pivot) => node.Set<UiRect>(rect => rect.Pivot = pivot);

    /// <summary>Spans its parent between two anchors, outside any layout.</summary>
    public static SceneObject Anchors(this SceneObject node, Vector2 min, Vector2 max, Vector2 pivot) => node.Set<UiRect>(rect =>
    {
        (rect.IgnoreLayout, rect.Pivot) = (true, pivot);
        rect.SetAnchors(min, max);
        rect.SizeDelta = new Vector2(min.X == max.X ? rect.SizeDelta.X : 0, min.Y == max.Y ? rect.SizeDelta.Y : 0);
    });

    /// <summary>Covers its parent but for a margin, outside any layout.</summary>
    public static SceneObject Stretch(this SceneObject node, Insets margin = default) => node.Set<UiRect>(rect =>
    {
        rect.IgnoreLayout = true;
        rect.Stretch(margin);
    });

    public static SceneObject Stretch(this SceneObject node, float left, float top, float right, float bottom) =>
        node.Stretch(new Insets(left, top, right, bottom));

    public static SceneObject Padded(this SceneObject node, Insets padding) =>
        node.Set<LayoutGroup>(layout => layout.Padding = padding);

    public static SceneObject Padded(this SceneObject node, float horizontal, float vertical) =>
        node.Padded(new Insets(horizontal, vertical));

    /// <summary>Where a layout gathers its children, which it then no longer stretches; or where a label puts its text.</summary>
    public static SceneObject Aligned(this SceneObject node, Vector2 alignment)
    {
        node.Get<LineLayout>()?.FillAcross = false;
        node.Get<LayoutGroup>()?.Alignment = alignment;
        node.Get<Label>()?.Alignment = alignment;
        return node;
    }

    public static SceneObject Centred(this SceneObject node) => node.Aligned(Anchor.Centre);

    /// <summary>Draws it and its descendants at their own place in the sorting, and free of any clipping around it.</summary>
    public static SceneObject Sorted(this SceneObject node, string layer, int order) =>
        node.With(new Canvas { OverrideSorting = true, SortingLayer = layer, SortingOrder = order });
}
