namespace Tavlox.Engine;

/// <summary>Where a ray met a collider. The normal faces the ray.</summary>
public readonly record struct RayHit(Collider Collider, Vector2 Point, Vector2 Normal, float Distance)
{
    public SceneObject SceneObject => Collider.SceneObject;
}
