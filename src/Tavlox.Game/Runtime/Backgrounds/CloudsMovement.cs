namespace Tavlox.Runtime;

/// <summary>Drifts a cloud across the level, again and again.</summary>
public sealed class CloudsMovement : Component
{
    public const float RestartX = -40;
    const float SortingStepsPerSpeed = 50;

    public float maxLevelSize = 180;

    float speed;

    protected override void OnStart() => speed = (GetInParents<GraphicLayer>()?.offsetSorting ?? 0) / SortingStepsPerSpeed;

    protected override void OnUpdate()
    {
        Transform.Translate(Vector2.Right * (speed * Time.Delta));
        if (Transform.Position.X > maxLevelSize)
            Transform.Position = Transform.Position with { X = RestartX };
    }
}
