/*
 * Lays each child out against the whole area independently of its siblings, so the stack needs
 * only the widest and the tallest of them.
 */
namespace Tavlox.Engine;

/// <summary>Children one over the other; those that fit their content fill the whole area.</summary>
public sealed class StackLayout : LayoutGroup
{
    protected override float MeasureWidth(List<UiRect> items) => Widest(items);

    protected override float MeasureHeight(List<UiRect> items, float width)
    {
        var tallest = 0f;
        foreach (var item in items)
            tallest = Math.Max(tallest, item.HeightFor(WidthIn(item, width, fill: true)));
        return tallest;
    }

    protected override void Arrange(List<UiRect> items, Rect area)
    {
        foreach (var item in items)
        {
            var width = WidthIn(item, area.Width, fill: true);
            // A fixed height is kept and aligned within the area, while a fitting one takes the
            // area's height even if its content is shorter.
            var height = item.FitHeight ? area.Height : item.Height;
            item.Place(AlignedLeft(area, width), AlignedTop(area, height), width, height);
        }
    }
}
