namespace Tavlox.Objects;

/// <summary>How a patrol might rest at a point of its path.</summary>
public sealed class PatrolWaypoint : Component
{
    public float StopProbability = 0.5f;
    public float StopDuration = 3;
    public float StopDurationVariation = 2;
}
