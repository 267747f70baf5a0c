namespace Tavlox.Engine;

/// <summary>Shows which part of a scroll view is in sight, and can be dragged. It vanishes when everything is.</summary>
public sealed class Scrollbar : Graphic, IDragListener
{
    const float ShortestThumb = 28, ThumbMargin = 3;

    public ScrollView View = null!;
    public bool IsVertical = true;

    float Length => IsVertical ? UiRect.Height : UiRect.Width;
    float Range => IsVertical ? View.Range.Y : View.Range.X;
    float Thumb => Math.Max(ShortestThumb, Length * Length / (Length + Range));

    public void OnDrag(PointerEvent pointer)
    {
        var moved = UiRect.FromScreen(pointer.Position) - UiRect.FromScreen(pointer.Position - pointer.Delta);
        View.Offset += (IsVertical ? new Vector2(0, -moved.Y) : new Vector2(moved.X, 0)) * Range / Math.Max(1, Length - Thumb);
    }

    protected override void Draw(DrawList list, Rect rect, float alpha)
    {
        BlocksPointer = Range > 0;
        if (!BlocksPointer)
            return;

        var start = (Length - Thumb) * (IsVertical ? View.Offset.Y : View.Offset.X) / Range;
        var end = Length - Thumb - start;
        var thumb = (IsVertical ? new Insets(0, start, 0, end) : new Insets(start, 0, end, 0)).Shrink(rect).Grown(-ThumbMargin);
        list.RoundedRect(thumb, Math.Min(thumb.Width, thumb.Height) / 2, Faded(Color, alpha * 0.6f));
    }
}
