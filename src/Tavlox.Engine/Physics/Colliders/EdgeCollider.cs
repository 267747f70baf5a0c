namespace Tavlox.Engine;

/// <summary>An open chain of segments, with no inside.</summary>
public sealed class EdgeCollider : PathCollider
{
    private protected override bool IsClosed => false;
}
