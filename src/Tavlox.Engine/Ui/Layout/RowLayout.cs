/*
 * Shares the width of a row among its children before measuring heights, since a child's height
 * depends on the width it gets. Both MeasureHeight and Arrange call ShareOut, which leaves its
 * result in widths, index for index with the items. Arrange shares out anew for the real area, so
 * it does not rely on an earlier measurement.
 */
namespace Tavlox.Engine;

/// <summary>
/// Children from left to right. Those that grow take the spare room; when room is short, those that fit give way.
/// </summary>
public sealed class RowLayout : LineLayout
{
    readonly List<float> widths = [];

    protected override float MeasureWidth(List<UiRect> items)
    {
        var total = Gaps(items);
        foreach (var item in items)
            total += item.PreferredWidth;
        return total;
    }

    protected override float MeasureHeight(List<UiRect> items, float width)
    {
        ShareOut(items, width);
        var tallest = 0f;
        for (var i = 0; i < items.Count; i++)
            tallest = Math.Max(tallest, items[i].HeightFor(widths[i]));
        return tallest;
    }

    protected override void Arrange(List<UiRect> items, Rect area)
    {
        var left = AlignedLeft(area, ShareOut(items, area.Width));
        for (var i = 0; i < items.Count; i++)
        {
            var height = FillAcross && items[i].FitHeight ? area.Height : items[i].HeightFor(widths[i]);
            items[i].Place(left, AlignedTop(area, height), widths[i], height);
            left += widths[i] + Spacing;
        }
    }

    static float Weight(UiRect item, bool byGrowth) =>
        !item.FitWidth ? 0 : byGrowth ? item.Grow : item.PreferredWidth - item.MinSize.X;

    /// <summary>Fills the list of widths and returns the width of the whole row.</summary>
    float ShareOut(List<UiRect> items, float room)
    {
        var spare = room - MeasureWidth(items);
        // Spare room goes by Grow. A shortage does too if some growing child has width to give;
        // otherwise it goes by how far each child stands above its minimum.
        var byGrowth = spare >= 0 || items.Exists(static item => item is { FitWidth: true, Grow: > 0, PreferredWidth: > 0 });
        float weights = 0, total = Gaps(items);
        foreach (var item in items)
            weights += Weight(item, byGrowth);

        widths.Clear();
        foreach (var item in items)
        {
            // Preferred widths of 100 and 200 with minimums of 40 and 80 weigh 60 and 120, so a
            // shortage of 60 takes 20 and 40. What a minimum holds back is not shared out again,
            // so the row can exceed the room.
            var share = weights > 0 ? spare * Weight(item, byGrowth) / weights : 0;
            widths.Add(item.FitWidth ? Math.Max(item.MinSize.X, item.PreferredWidth + share) : item.Width);
            total += widths[^1];
        }
        return total;
    }
}
