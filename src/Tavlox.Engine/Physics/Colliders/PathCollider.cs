using System.Runtime.InteropServices;

namespace Tavlox.Engine;

/// <summary>A collider that follows a list of points. Repeated, collinear and closing points are harmless.</summary>
public abstract class PathCollider : Collider
{
    static readonly List<Vector2> worldPoints = [];

    [Copied] List<Vector2> path = [];

    /// <summary>The points in the object's own space. Setting it copies them.</summary>
    [NotCopied]
    public IReadOnlyList<Vector2> Path
    {
        get => path;
        set => SetPath(value);
    }

    private protected abstract bool IsClosed { get; }

    public void SetPath(IEnumerable<Vector2> points) => Change(ref path, [.. points]);

    private protected sealed override void Build(Shape shape)
    {
        worldPoints.Clear();
        foreach (var point in path)
            worldPoints.Add(ToWorld(point));
        shape.SetOutline(CollectionsMarshal.AsSpan(worldPoints), IsClosed);
    }
}
