namespace Tavlox.Engine;

/// <summary>Makes the colliders of its object solid from one side only.</summary>
public sealed class OneWayEffector : Component
{
    /// <summary>Degrees around <see cref="Up"/> from which the surface blocks.</summary>
    public float SurfaceArc { get; set; } = 170;

    /// <summary>Degrees by which the solid side is turned from the object's up.</summary>
    public float RotationalOffset { get; set; }

    public Vector2 Up => Transform.Up.Rotated(RotationalOffset);

    public bool BlocksFrom(Vector2 side) => Vector2.Angle(side, Up) < SurfaceArc / 2;

    protected override void OnEnable() => Attach(this);
    protected override void OnDisable() => Attach(null);

    void Attach(OneWayEffector? effector)
    {
        foreach (var collider in GetAll<Collider>())
        {
            collider.OneWay = effector;
            collider.Invalidate();
        }
    }
}
