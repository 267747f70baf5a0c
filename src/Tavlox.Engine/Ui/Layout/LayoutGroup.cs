/*
 * Gives layouts their common frame: public members collect the children that take part, take
 * Padding off the room, and hand both to the abstract methods of a subclass. Measuring goes down
 * the tree, as an item's preferred size may come from a layout of its own. Arrange then places the
 * same children inside the padded rectangle.
 */
namespace Tavlox.Engine;

/// <summary>Places the active children of its object, and says how much room they need.</summary>
public abstract class LayoutGroup : UiComponent, IMeasured
{
    /// <summary>
    /// Refilled by each CollectItems call, so a list handed to a subclass holds good only until the
    /// next one.
    /// </summary>
    readonly List<UiRect> items = [];

    public Insets Padding { get; set => Change(ref field, value); }

    /// <summary>Where the children gather when they leave room over.</summary>
    public Vector2 Alignment { get; set => Change(ref field, value); } = Anchor.TopLeft;

    public float PreferredWidth => MeasureWidth(CollectItems()) + Padding.Horizontal;

    public float HeightFor(float width) => MeasureHeight(CollectItems(), width - Padding.Horizontal) + Padding.Vertical;

    internal void Arrange() => Arrange(CollectItems(), Padding.Shrink(UiRect.Rect));

    protected static float Widest(List<UiRect> items)
    {
        var widest = 0f;
        foreach (var item in items)
            widest = Math.Max(widest, item.PreferredWidth);
        return widest;
    }

    /// <summary>The width that an item takes of the room offered.</summary>
    protected static float WidthIn(UiRect item, float room, bool fill) =>
        !item.FitWidth ? item.Width : Math.Max(item.MinSize.X, fill ? room : Math.Min(item.PreferredWidth, room));

    protected abstract float MeasureWidth(List<UiRect> items);

    protected abstract float MeasureHeight(List<UiRect> items, float width);

    protected abstract void Arrange(List<UiRect> items, Rect area);

    protected float AlignedLeft(Rect area, float width) => area.X + (area.Width - width) * Alignment.X;

    /// <summary>
    /// Returns the top edge, as y points up: a height of 100 in an area of 300 from 0 gives 300 at
    /// Alignment.Y 1, and 100 at 0.
    /// </summary>
    protected float AlignedTop(Rect area, float height) => area.Y + height + (area.Height - height) * Alignment.Y;

    protected override void OnEnable() => UiRect.MarkDirty();

    /// <summary>
    /// Goes through SceneObject because the UiRect property would add a rectangle where there is
    /// none.
    /// </summary>
    protected override void OnDisable() => SceneObject.UiRect?.MarkDirty();

    List<UiRect> CollectItems()
    {
        items.Clear();
        for (var i = 0; i < SceneObject.Children.Count; i++)
        {
            if (SceneObject.Children[i] is { Active: true, UiRect: { IgnoreLayout: false } item })
                items.Add(item);
        }
        return items;
    }
}
