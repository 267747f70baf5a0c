/*
 * Keeps a collider's fixtures in the library in step with the collider. The constructor settles
 * for good whether they hang on a dynamic body, the carrier, or on a body of their own, so a
 * change of carrier makes the shape outdated and it has to be replaced. Follow compares revisions,
 * moves an obstacle's body, and rebuilds the fixtures only if the outline itself differs.
 */
using Rigid = nkast.Aether.Physics2D.Dynamics;

namespace Tavlox.Engine;

/// <summary>
/// A solid collider's twin in the rigid-body library: part of its dynamic body, or else an obstacle with a body of
/// its own that follows the transform.
/// </summary>
sealed class SolverShape
{
    // A longer move in one step is a jump to another place, and drags nothing along.
    const float LongestGlide = 1.5f;
    const float ShapeTolerance = 0.002f;

    readonly Collider collider;
    readonly SolverBody? carrier;
    readonly Rigid.Body rigid;
    readonly List<Rigid.Fixture> fixtures = [];
    Vector2[] localPoints = [];
    float radius;
    int revision = -1;
    /// <summary>
    /// Set while an obstacle has a velocity, so that the next Follow runs even without a new
    /// revision and stops it.
    /// </summary>
    bool isMoving;

    public SolverShape(Collider collider, Rigid.World world)
    {
        this.collider = collider;
        carrier = collider.AttachedBody?.SolverBody;
        var kind = collider.AttachedBody == null ? Rigid.BodyType.Static : Rigid.BodyType.Kinematic;
        rigid = carrier?.Rigid ?? world.CreateBody(bodyType: kind);
        Follow(0);
    }

    public Collider Collider => collider;
    public bool IsOutdated => !IsWanted(collider) || carrier != collider.AttachedBody?.SolverBody;

    public static bool IsWanted(Collider collider) =>
        collider.IsIndexed && !collider.IsTrigger && !Physics.CollidingWith(collider.Layer).IsEmpty;

    /// <summary>Catches up with the collider: gliding there over the given time, or at once for 0.</summary>
    public void Follow(float seconds)
    {
        if (revision == collider.Revision && !isMoving)
            return;

        var frame = (carrier?.Body ?? (Component)collider).Transform;
        if (carrier == null)
            MoveObstacle(frame.Position, float.DegreesToRadians(frame.Angle), seconds);
        if (revision != collider.Revision && !HasSameShape(frame))
            Rebuild(frame);
        revision = collider.Revision;
    }

    public void Remove()
    {
        // A carrier's body is shared and stays. If it has already left the world, its fixtures
        // went with it.
        if (carrier == null)
            rigid.World.Remove(rigid);
        else if (rigid.World != null)
            RemoveFixtures();
    }

    void MoveObstacle(Vector2 position, float radians, float seconds)
    {
        var shift = position - rigid.Position.ToEngine();
        // Takes the short way round: from 350 to 10 degrees is a turn of 20, not -340.
        var turn = MathF.IEEERemainder(radians - rigid.Rotation, MathF.Tau);
        // A gliding obstacle gets the speed that covers its shift in the whole step, so 0.3 units
        // in 0.02 seconds make 15 a second. Static bodies, long moves and turns of a radian or
        // more jump instead.
        isMoving = seconds > 0 && revision != collider.Revision && rigid.BodyType == Rigid.BodyType.Kinematic
            && shift.Length < LongestGlide && Math.Abs(turn) < 1;
        if (!isMoving)
            rigid.SetTransform(position.ToSolver(), radians);
        rigid.LinearVelocity = isMoving ? (shift / seconds).ToSolver() : default;
        rigid.AngularVelocity = isMoving ? turn / seconds : 0;
    }

    bool HasSameShape(Transform frame)
    {
        var points = collider.Shape.Points;
        if (points.Length != localPoints.Length || Math.Abs(radius - collider.Shape.Radius) > ShapeTolerance)
            return false;

        // Undoing the frame's position and angle gives a collider that merely moved the same
        // points as before, so its fixtures can stay. The comparison is with the last rebuild, so
        // small changes add up until they pass the tolerance.
        var (origin, angle) = ((Vector2)frame.Position, frame.Angle);
        for (var i = 0; i < points.Length; i++)
        {
            if (((points[i] - origin).Rotated(-angle) - localPoints[i]).Length > ShapeTolerance)
                return false;
        }
        return true;
    }

    void Rebuild(Transform frame)
    {
        RemoveFixtures();
        radius = collider.Shape.Radius;
        localPoints = collider.Shape.Points.ToArray();
        foreach (ref var point in localPoints.AsSpan())
            point = (point - (Vector2)frame.Position).Rotated(-frame.Angle);

        foreach (var piece in SolverPieces.Of(collider.Shape, localPoints, needsVolume: carrier != null))
        {
            var fixture = rigid.CreateFixture(piece);
            // SolverContacts reads the collider back from this tag.
            fixture.Tag = collider;
            fixtures.Add(fixture);
        }
    }

    void RemoveFixtures()
    {
        foreach (var fixture in fixtures)
            rigid.Remove(fixture);
        fixtures.Clear();
        carrier?.NoteShapesChanged();
        carrier?.WakeUp();
    }
}
