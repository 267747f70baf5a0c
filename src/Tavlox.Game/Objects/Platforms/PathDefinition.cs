namespace Tavlox.Objects;

/// <summary>Points to travel between, there and back.</summary>
public sealed class PathDefinition : Component
{
    public Transform[] Points = [];

    /// <summary>0, 1, 2, 1, 0, 1 and so on without end; empty without points.</summary>
    public IEnumerator<Transform> GetPathEnumerator()
    {
        for (var step = 0; Points.Length > 0; step++)
            yield return Points[Points.Length == 1 ? 0 : (int)Maths.PingPong(step, Points.Length - 1)];
    }
}
