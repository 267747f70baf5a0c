namespace Tavlox.Objects;

/// <summary>Carries its object along a path.</summary>
public sealed class PathFollow : Component
{
    public FollowType Type;
    public PathDefinition? Path;

    /// <summary>Units a second, or for <see cref="FollowType.Lerp"/> the share of the remaining way.</summary>
    public float Speed = 1;

    readonly float MaxDistanceToGoal = 0.1f;

    IEnumerator<Transform>? _currentPoint;
    PathDefinition.Walk? walk;

    public enum FollowType
    {
        MoveTowards,
        Lerp,
    }

    public Vector3 CurrentSpeed { get; private set; }

    /// <summary>Puts the object back on the first point.</summary>
    public void Rewind()
    {
        walk = Path?.StartWalk();
        _currentPoint = walk;
        if (_currentPoint?.MoveNext() == true)
            Transform.Position = _currentPoint.Current.Position;
        CurrentSpeed = default;
    }

    protected override void OnStart()
    {
        if (Path is null)
            Log.Warning("Path Cannot be null");
        Rewind();
    }

    protected override void OnDisable() => Rewind();

    protected override void OnUpdate()
    {
        if (_currentPoint?.Current is not { SceneObject.Exists: true } goal)
            return;

        var (from, stride) = (Transform.Position, Speed * Time.Delta);
        var to = Type == FollowType.Lerp
            ? Vector3.Lerp(from, goal.Position, stride)
            : Vector3.MoveTowards(from, goal.Position, stride);

        // A wall across the path sends the follower back the way it came.
        if (WallAhead.Blocks(Get<BoxCollider>(), (to - from).XY))
        {
            walk?.TurnBack();
            CurrentSpeed = default;
            return;
        }

        Transform.Position = to;
        if (Vector3.Distance(Transform.Position, goal.Position) < MaxDistanceToGoal)
            _currentPoint.MoveNext();
        CurrentSpeed = Time.Delta > 0 ? (Transform.Position - from) / Time.Delta : default;
    }
}
