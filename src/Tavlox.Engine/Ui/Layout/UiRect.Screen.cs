using Matrix3x2 = System.Numerics.Matrix3x2;

namespace Tavlox.Engine;

public sealed partial class UiRect
{
    // What is enabled on this object, kept here so that drawing and hit tests need no lookups.
    internal Graphic? graphic;
    internal CanvasGroup? group;
    internal ClipArea? clip;
    internal Canvas? canvas;

    /// <summary>From this rectangle's space to the pixels of the screen.</summary>
    public Matrix3x2 ScreenMatrix
    {
        get
        {
            var matrix = Matrix3x2.Identity;
            for (var node = SceneObject; node is not null; node = node.Parent)
            {
                if (node.UiRect?.canvas is { IsRoot: true } root)
                    return matrix * root.RootMatrix;
                matrix *= UiGeometry.LocalMatrix(node.Transform);
            }
            return matrix;
        }
    }

    /// <summary>The box around this rectangle, in pixels of the screen.</summary>
    public Rect ScreenRect => UiGeometry.Around(Rect, ScreenMatrix);

    public Vector2 ToScreen(Vector2 local) => UiGeometry.Apply(ScreenMatrix, local);

    public Vector2 FromScreen(Vector2 point) =>
        Matrix3x2.Invert(ScreenMatrix, out var inverse) ? UiGeometry.Apply(inverse, point) : default;

    public bool ContainsScreenPoint(Vector2 point) => UiGeometry.Contains(Rect, ScreenMatrix, point);

    /// <summary>A click on its middle would land on it, not beside the screen or on something over it.</summary>
    public bool IsUncovered => IsUncoveredAt(ScreenRect.Center);

    /// <summary>A click at that point of the screen would land on it.</summary>
    public bool IsUncoveredAt(Vector2 point) => new Rect(0, 0, Screen.Width, Screen.Height).Contains(point)
        && Canvas.HitAt(point) is { } hit && hit.IsWithin(SceneObject);

    /// <summary>Moves the pivot to a point of the screen.</summary>
    public void MoveToScreenPoint(Vector2 point)
    {
        if (Parent is { } parent)
            LocalPosition = parent.FromScreen(point);
    }

    /// <summary>The box around this rectangle, in the space of another.</summary>
    public Rect RectIn(UiRect other) =>
        Matrix3x2.Invert(other.ScreenMatrix, out var inverse) ? UiGeometry.Around(Rect, ScreenMatrix * inverse) : default;
}
