namespace Tavlox.Engine;

/// <summary>How a surface grips and bounces. Two surfaces share the geometric mean friction and the greater bounce.</summary>
public sealed record PhysicsMaterial(string Name, float Friction, float Bounciness)
{
    public static readonly PhysicsMaterial Default = new("default", 0.4f, 0);
    public static readonly PhysicsMaterial Frictionless = new("frictionless", 0, 0);
}
