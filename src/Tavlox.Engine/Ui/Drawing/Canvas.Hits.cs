using Matrix3x2 = System.Numerics.Matrix3x2;

namespace Tavlox.Engine;

public sealed partial class Canvas
{
    /// <summary>The topmost object of any canvas that takes the pointer at a point of the screen.</summary>
    public static SceneObject? HitAt(Vector2 point)
    {
        SceneObject? topHit = null;
        Canvas? top = null;
        foreach (var canvas in running)
        {
            if (!canvas.SortsItself || (top is not null && canvas.Rank < top.Rank))
                continue;

            if (canvas.TryGetInherited(out _, out var blocks) && blocks
                && HitNode(canvas.SceneObject, canvas.UiRect.ScreenMatrix, point) is { } hit)
            {
                (top, topHit) = (canvas, hit);
            }
        }
        return topHit;
    }

    static SceneObject? HitNode(SceneObject node, in Matrix3x2 matrix, Vector2 point)
    {
        var rect = node.UiRect;
        if (rect?.group is { BlocksPointer: false } || (rect?.clip is not null && !UiGeometry.Contains(rect.Rect, matrix, point)))
            return null;
        if (rect?.Reach is { } reach && !UiGeometry.Around(reach, matrix).Grown(RoundingPixels).Contains(point))
            return null;

        var children = node.Children;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            var child = children[i];
            if (BelongsToParent(child) && HitNode(child, UiGeometry.LocalMatrix(child.Transform) * matrix, point) is { } hit)
                return hit;
        }
        return rect?.graphic is { BlocksPointer: true } && UiGeometry.Contains(rect.Rect, matrix, point) ? node : null;
    }
}
