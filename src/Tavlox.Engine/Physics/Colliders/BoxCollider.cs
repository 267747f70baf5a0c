/*
 * Turns a size into a closed world outline, rebuilt after Change invalidates the collider.
 */
namespace Tavlox.Engine;

/// <summary>A rectangle.</summary>
public sealed class BoxCollider : Collider
{
    [Copied] Vector2 size = new(1, 1);

    public Vector2 Size
    {
        get => size;
        set => Change(ref size, value);
    }

    private protected override void Build(Shape shape)
    {
        // A 4 by 2 box has corners at ±2 and ±1, to which ToWorld adds the offset.
        var (x, y) = (size.X / 2, size.Y / 2);
        shape.SetOutline([ToWorld(new(-x, -y)), ToWorld(new(x, -y)), ToWorld(new(x, y)), ToWorld(new(-x, y))], closed: true);
    }
}
