namespace Tavlox.Engine;

/// <summary>A filled outline, convex or not, wound either way.</summary>
public sealed class PolygonCollider : PathCollider
{
    private protected override bool IsClosed => true;
}
