namespace Tavlox.Engine;

/// <summary>A disc. Under an uneven scale it takes the larger factor.</summary>
public sealed class CircleCollider : Collider
{
    [Copied] float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set => Change(ref radius, value);
    }

    private protected override void Build(Shape shape)
    {
        var centre = ToWorld(default);
        var widest = Math.Max((ToWorld(new(radius, 0)) - centre).Length, (ToWorld(new(0, radius)) - centre).Length);
        shape.SetCircle(centre, widest);
    }
}
