namespace Tavlox.Runtime;

/// <summary>Drifts a cloud across the level, again and again.</summary>
public sealed class CloudsMovement : Component
{
    const float SortingStepsPerSpeed = 50;

    /// <summary>The world x at which it starts again, and from which it does.</summary>
    public float maxLevelSize = 180, restartX = -40;

    float speed;

    protected override void OnStart() => speed = (GetInParents<GraphicLayer>()?.offsetSorting ?? 0) / SortingStepsPerSpeed;

    protected override void OnUpdate()
    {
        Transform.Translate(Vector2.Right * (speed * Time.Delta));
        if (Transform.Position.X > maxLevelSize)
            Transform.Position = Transform.Position with { X = restartX };
    }
}
