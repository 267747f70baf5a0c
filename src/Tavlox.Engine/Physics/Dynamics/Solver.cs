/*
 * Runs a physics step by copying engine state into the rigid-body library, stepping it and copying
 * the results back. Step moves the kinematic gliders itself, renews the shapes of changed
 * colliders, and calls Simulate if a dynamic body is awake. Simulate hands over poses, shapes and
 * obstacles before motion, then splits the time into sub-steps. Body.SolverBody and
 * Collider.SolverShape point to the twins listed here, so list and pointer must change together.
 */
using Rigid = nkast.Aether.Physics2D.Dynamics;

namespace Tavlox.Engine;

/// <summary>
/// Moves the bodies. The rigid-body library is given only the dynamic ones and the obstacles that they have come
/// near, and runs only while one of them is awake.
/// </summary>
sealed class Solver
{
    // The library moves a body by at most 2 units a step, so faster ones get several steps.
    const float LongestSubStep = 1.5f;
    const int MostSubSteps = 8;
    const float ObstacleMargin = 0.5f;

    /// <summary>
    /// The world has no gravity of its own, because SolverBody.ApplyForces adds it, scaled for each
    /// body.
    /// </summary>
    readonly Rigid.World world = new(default(Vector2).ToSolver());
    readonly ColliderIndex index;
    readonly SolverContacts contacts;
    readonly List<SolverBody> bodies = [];
    readonly List<SolverShape> shapes = [];
    readonly List<Body> gliders = [];
    readonly List<Collider> nearby = [];
    bool ranLastStep;

    public Solver(ColliderIndex index, TouchTracker touches)
    {
        this.index = index;
        contacts = new SolverContacts(touches);
        contacts.Watch(world);
    }

    public void SetDynamic(Body body, bool dynamic)
    {
        if (dynamic && body.SolverBody == null)
        {
            body.SolverBody = new SolverBody(body, world.CreateBody(bodyType: Rigid.BodyType.Dynamic));
            bodies.Add(body.SolverBody);
        }
        else if (!dynamic && body.SolverBody is { } twin)
        {
            // The body takes its fixtures along. Its shapes stay listed until they are found
            // outdated, and SolverShape.Remove allows for a body that has left the world.
            world.Remove(twin.Rigid);
            bodies.Remove(twin);
            body.SolverBody = null;
        }
    }

    /// <summary>Takes on a body that has a destination, or a kinematic one that has a velocity.</summary>
    public void Glide(Body body)
    {
        if (!body.IsGliding)
            gliders.Add(body);
        body.IsGliding = true;
    }

    public void Forget(Collider collider)
    {
        if (collider.SolverShape is not { } shape)
            return;

        shape.Remove();
        shapes.Remove(shape);
        collider.SolverShape = null;
    }

    public void WakeAll()
    {
        foreach (var body in bodies)
            body.WakeUp();
    }

    public void Step(float seconds)
    {
        MoveGliders(seconds);
        index.Flush();
        AdoptDynamicColliders();

        var topSpeed = TopSpeed(seconds);
        if (topSpeed >= 0)
            Simulate(seconds, topSpeed);
        ranLastStep = topSpeed >= 0;
    }

    void MoveGliders(float seconds)
    {
        // Runs backwards because RemoveAt shifts the later entries. A body that drops out here
        // moves again only after another call of Glide.
        for (var i = gliders.Count - 1; i >= 0; i--)
        {
            var body = gliders[i];
            var drifts = body.IsKinematic && (body.Velocity.LengthSquared > 0 || body.AngularVelocity != 0);
            if (body.IsSimulated && drifts)
                MoveGlider(body, seconds);
            body.IsGliding = body.IsSimulated && drifts;
            if (!body.IsGliding)
                gliders.RemoveAt(i);
        }
    }

    static void MoveGlider(Body body, float seconds)
    {
        var transform = body.Transform;
        var target = (Vector2)transform.Position + body.Velocity * seconds;
        transform.Position = new Vector3(target.X, target.Y, transform.Position.Z);
        if (body.AngularVelocity != 0)
            transform.Angle += body.AngularVelocity * seconds;
    }

    void AdoptDynamicColliders()
    {
        foreach (var collider in index.Changed)
        {
            // An outdated shape must go first, since Adopt skips a collider that still has one.
            if (collider.SolverShape is { IsOutdated: true })
                Forget(collider);
            if (collider.AttachedBody?.SolverBody != null)
                Adopt(collider);
        }
    }

    void Adopt(Collider collider)
    {
        if (collider.SolverShape != null || !SolverShape.IsWanted(collider))
            return;

        collider.SolverShape = new SolverShape(collider, world);
        shapes.Add(collider.SolverShape);
    }

    // Negative when every body sleeps.
    float TopSpeed(float seconds)
    {
        // An awake body at rest with no force on it gives 0, which still runs the library, unlike
        // -1.
        var top = -1f;
        foreach (var twin in bodies)
        {
            if (twin.IsAwake)
                top = Math.Max(top, SpeedAfter(twin.Body, seconds));
        }
        return top;
    }

    static float SpeedAfter(Body body, float seconds) =>
        body.Velocity.Length + (body.Force / body.Mass + Physics.Gravity * body.GravityScale).Length * seconds;

    void Simulate(float seconds, float topSpeed)
    {
        foreach (var body in bodies)
            body.TakePose();
        // After a skipped step the obstacles jump into place, since a move made over several steps
        // would otherwise count as the speed of one.
        foreach (var shape in shapes)
            shape.Follow(ranLastStep ? seconds : 0);
        AdoptObstacles(seconds);
        // Motion comes after the shapes because TakeMotion works out the mass from the fixtures
        // that Follow and Adopt have just made.
        foreach (var body in bodies)
            body.TakeMotion();

        // At 200 units a second, a step of 0.02 seconds covers 4 units, and 4 / 1.5 rounds up to 3
        // sub-steps. A top speed of 0 still gets 1.
        var subSteps = Math.Clamp((int)MathF.Ceiling(topSpeed * seconds / LongestSubStep), 1, MostSubSteps);
        for (var i = 0; i < subSteps; i++)
        {
            foreach (var body in bodies)
                body.ApplyForces();
            world.Step(seconds / subSteps);
        }

        foreach (var body in bodies)
            body.WriteBack();
    }

    void AdoptObstacles(float seconds)
    {
        // Adopt appends to this list, so counting down visits just the shapes that were there at
        // the start.
        for (var i = shapes.Count - 1; i >= 0; i--)
        {
            var collider = shapes[i].Collider;
            if (collider.AttachedBody is not { SolverBody.IsAwake: true } body)
                continue;

            // A body gets no further than 2 units in each of at most 8 sub-steps, so the search
            // reaches 16 at most, plus the margin.
            var travel = Math.Min(SpeedAfter(body, seconds) * seconds, 2 * MostSubSteps);
            index.Find(collider.Shape.Extent.Grown(travel + ObstacleMargin), Physics.CollidingWith(collider.Layer), nearby);
            foreach (var obstacle in nearby)
                Adopt(obstacle);
        }
    }
}
