namespace Tavlox.Engine;

/// <summary>Children in equal cells, row after row.</summary>
public sealed class GridLayout : LayoutGroup
{
    public Vector2 CellSize { get; set => Change(ref field, value); } = new(100, 100);
    public Vector2 Spacing { get; set => Change(ref field, value); }

    /// <summary>A fixed number of columns, or 0 for as many as there is room for.</summary>
    public int Columns { get; set => Change(ref field, value); }

    /// <summary>Whether a last row that is not full sits in the middle rather than on the left.</summary>
    public bool CentresLastRow { get; set => Change(ref field, value); }

    /// <summary>The number of columns at the present width.</summary>
    public int ColumnCount => ColumnsIn(UiRect.Width - Padding.Horizontal);

    protected override float MeasureWidth(List<UiRect> items) => Span(Columns > 0 ? Columns : items.Count, CellSize.X, Spacing.X);

    protected override float MeasureHeight(List<UiRect> items, float width) =>
        Span((items.Count + ColumnsIn(width) - 1) / ColumnsIn(width), CellSize.Y, Spacing.Y);

    protected override void Arrange(List<UiRect> items, Rect area)
    {
        var columns = ColumnsIn(area.Width);
        var left = AlignedLeft(area, Span(columns, CellSize.X, Spacing.X));
        var top = AlignedTop(area, MeasureHeight(items, area.Width));
        var step = CellSize + Spacing;
        var lastRow = (items.Count - 1) / columns;
        var shortBy = CentresLastRow ? (lastRow + 1) * columns - items.Count : 0;
        for (var i = 0; i < items.Count; i++)
        {
            var (row, column) = Math.DivRem(i, columns);
            var shift = row == lastRow ? shortBy * step.X / 2 : 0;
            var item = items[i];
            var marginX = item.FitWidth ? 0 : (CellSize.X - item.Width) / 2;
            var marginY = item.FitHeight ? 0 : (CellSize.Y - item.Height) / 2;
            item.Place(left + shift + column * step.X + marginX, top - row * step.Y - marginY, CellSize.X, CellSize.Y);
        }
    }

    static float Span(int cells, float cell, float gap) => Math.Max(0, cells * (cell + gap) - gap);

    int ColumnsIn(float width) =>
        Columns > 0 ? Columns : Math.Max(1, (int)((width + Spacing.X + 0.01f) / (CellSize.X + Spacing.X)));
}
