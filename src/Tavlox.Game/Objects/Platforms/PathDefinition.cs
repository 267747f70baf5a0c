namespace Tavlox.Objects;

/// <summary>Points to travel between, there and back.</summary>
public sealed class PathDefinition : Component
{
    public Transform[] Points = [];

    /// <summary>0, 1, 2, 1, 0, 1 and so on without end; empty without points.</summary>
    public IEnumerator<Transform> GetPathEnumerator() => StartWalk();

    public Walk StartWalk() => new(this);

    /// <summary>A walk over the points that can turn back before it reaches the next one.</summary>
    public sealed class Walk(PathDefinition path) : IEnumerator<Transform>
    {
        int step = -1;

        Transform[] Points => path.Points;

        // Steps go 0 to n − 1 and back in a round of 2(n − 1).
        int Round => 2 * (Points.Length - 1);

        public Transform Current => Points.Length == 0 ? default! : Points[Points.Length == 1 ? 0 : (int)Maths.PingPong(step, Points.Length - 1)];

        object System.Collections.IEnumerator.Current => Current;

        public bool MoveNext()
        {
            step++;
            return Points.Length > 0;
        }

        /// <summary>Heads for the point last left, and goes on from there the other way.</summary>
        public void TurnBack()
        {
            if (Round > 0)
                step = ((Round - step % Round + 1) % Round + Round) % Round;
        }

        public void Reset() => step = -1;

        public void Dispose() { }
    }
}
