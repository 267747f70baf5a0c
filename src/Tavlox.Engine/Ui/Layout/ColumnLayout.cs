/*
 * Settles each child's width first, because its height depends on it, then sums heights and gaps
 * into the wanted height that Arrange compares with the area.
 */
namespace Tavlox.Engine;

/// <summary>Children from top to bottom. Those that grow take the spare room, and give way when it is short.</summary>
public sealed class ColumnLayout : LineLayout
{
    protected override float MeasureWidth(List<UiRect> items) => Widest(items);

    protected override float MeasureHeight(List<UiRect> items, float width)
    {
        var total = Gaps(items);
        foreach (var item in items)
            total += item.HeightFor(WidthIn(item, width, FillAcross));
        return total;
    }

    protected override void Arrange(List<UiRect> items, Rect area)
    {
        var weights = 0f;
        foreach (var item in items)
            weights += item.FitHeight ? item.Grow : 0;

        var wanted = MeasureHeight(items, area.Width);
        var top = AlignedTop(area, weights > 0 ? area.Height : wanted);
        foreach (var item in items)
        {
            var width = WidthIn(item, area.Width, FillAcross);
            var height = item.HeightFor(width);
            // The difference between area and wanted height is split by Grow: with 100 spare, Grow
            // 1 and 3 gain 25 and 75; with 100 short they lose as much, but MinSize.Y can stop
            // that and let the column overrun.
            if (item is { FitHeight: true, Grow: > 0 })
                height = Math.Max(item.MinSize.Y, height + (area.Height - wanted) * item.Grow / weights);

            item.Place(AlignedLeft(area, width), top, width, height);
            top -= height + Spacing;
        }
    }
}
