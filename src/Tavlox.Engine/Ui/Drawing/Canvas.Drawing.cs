using Matrix3x2 = System.Numerics.Matrix3x2;

namespace Tavlox.Engine;

public sealed partial class Canvas
{
    // Outlines, shadows and lips reach a little beyond a graphic's rectangle.
    const float CullMarginPixels = 32;

    // Boxes around boxes may round a little inwards.
    const float RoundingPixels = 1;
    internal const float RingWidth = 4, RingEdge = 1.5f;

    readonly record struct Brush(Matrix3x2 Matrix, float Alpha, Color Surface);

    protected override void Draw(DrawList list)
    {
        if (!SortsItself || !TryGetInherited(out var alpha, out _))
            return;

        DrawNode(list, SceneObject, new Brush(UiRect.ScreenMatrix, alpha, Theme.Deep));
    }

    static void DrawNode(DrawList list, SceneObject node, Brush brush)
    {
        if (node.UiRect is not { } rect)
        {
            DrawChildren(list, node, brush);
            return;
        }

        if (rect.group is { } group)
            brush = brush with { Alpha = brush.Alpha * group.Alpha };
        if (brush.Alpha <= 0 || brush.Matrix.GetDeterminant() == 0 || !Shows(list, rect, brush.Matrix))
            return;

        var inner = rect.graphic is { } graphic ? DrawGraphic(list, graphic, rect.Rect, brush) : brush;
        if (rect.clip is null)
            DrawChildren(list, node, inner);
        else
            DrawClipped(list, rect, inner);

        if (node == UiFocus.Selected && UiFocus.ShowsRing)
            DrawRing(list, rect, brush);
    }

    static bool Shows(DrawList list, UiRect rect, in Matrix3x2 matrix) =>
        rect.Reach is not { } reach
        || UiGeometry.Around(reach, matrix).Grown(CullMarginPixels + RoundingPixels).Overlaps(list.Clip);

    static Brush DrawGraphic(DrawList list, Graphic graphic, Rect area, in Brush brush)
    {
        if (UiGeometry.Around(area, brush.Matrix).Grown(CullMarginPixels).Overlaps(list.Clip))
        {
            list.Matrix = brush.Matrix;
            graphic.Paint(list, area, brush.Alpha, brush.Surface);
        }

        var lift = graphic.Lift;
        var matrix = lift == 0 ? brush.Matrix : Matrix3x2.CreateTranslation(0, lift) * brush.Matrix;
        return brush with { Matrix = matrix, Surface = graphic.Surface ?? brush.Surface };
    }

    static void DrawClipped(DrawList list, UiRect rect, in Brush brush)
    {
        list.Matrix = brush.Matrix;
        list.PushClip(rect.Rect);
        DrawChildren(list, rect.SceneObject, brush);
        list.PopClip();
    }

    static void DrawChildren(DrawList list, SceneObject parent, in Brush brush)
    {
        var children = parent.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (BelongsToParent(children[i]))
                DrawNode(list, children[i], brush with { Matrix = UiGeometry.LocalMatrix(children[i].Transform) * brush.Matrix });
        }
    }

    static void DrawRing(DrawList list, UiRect rect, in Brush brush)
    {
        // The ink edge keeps it visible on any background, the sky included.
        list.Matrix = brush.Matrix;
        DrawBand(list, rect, RingWidth + RingEdge, Theme.Ink.WithAlpha(brush.Alpha));
        DrawBand(list, rect, RingWidth, Theme.Sky.WithAlpha(brush.Alpha));
    }

    static void DrawBand(DrawList list, UiRect around, float width, Color colour)
    {
        var band = around.Rect.Grown(width);
        var radius = ((around.graphic as RoundedBox)?.Radius ?? Theme.ButtonRadius) + width;
        list.RoundedOutline(band, Math.Min(radius, Math.Min(band.Width, band.Height) / 2), width, colour);
    }
}
