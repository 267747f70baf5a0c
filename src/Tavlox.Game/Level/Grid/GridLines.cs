namespace Tavlox.Level;

/// <summary>Draws the lines of the grid that are in view, equally thin at any zoom, and a frame around the level.</summary>
public sealed class GridLines : Renderer
{
    const float LinePixels = 1, FramePixels = 3;

    static readonly Color LineColor = new(1, 1, 1, 0.28f);
    static readonly Color FrameColor = new(1, 1, 1, 0.8f);

    /// <summary>In tiles.</summary>
    public Vector2Int size;

    public GridLines() => SortingLayer = SortingLayerNames.Grid;

    protected override void Draw(DrawList list)
    {
        var level = new Rect(0, 0, size.X, size.Y);
        var seen = list.View.AreaAt(0).Intersection(level);
        float pixel = 1 / list.Scale;

        for (int x = Maths.CeilToInt(seen.Left); x <= seen.Right; x++)
            list.Fill(new Rect(x, seen.Bottom, LinePixels * pixel, seen.Height), LineColor);
        for (int y = Maths.CeilToInt(seen.Bottom); y <= seen.Top; y++)
            list.Fill(new Rect(seen.Left, y, seen.Width, LinePixels * pixel), LineColor);
        list.Stroke([level.Min, new(level.Right, 0), level.Max, new(0, level.Top)], FramePixels * pixel, FrameColor,
            closed: true);
    }
}
