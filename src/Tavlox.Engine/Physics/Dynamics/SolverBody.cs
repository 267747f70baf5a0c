/*
 * Carries a dynamic body's state into the library and back. Within a step Solver calls TakePose,
 * then TakeMotion, then ApplyForces before each sub-step, and WriteBack at the end. NoteMoved and
 * NoteShapesChanged leave marks between those calls, which TakePose and TakeMotion act on later.
 */
using Rigid = nkast.Aether.Physics2D.Dynamics;

namespace Tavlox.Engine;

/// <summary>A dynamic body's twin in the rigid-body library.</summary>
sealed class SolverBody(Body body, Rigid.Body rigid)
{
    // What is left of a velocity when a body has come to rest.
    const float RestingSpeed = 0.005f;

    bool wasMoved = true;
    bool isWritingBack;
    /// <summary>
    /// NaN differs from every mass, so TakeMotion calls ApplyMass the next time it finds the body
    /// awake.
    /// </summary>
    float appliedMass = float.NaN;

    public Body Body => body;
    public Rigid.Body Rigid => rigid;
    public bool IsAwake => rigid.Awake;
    public bool TookPartInStep { get; private set; }
    public Vector2 VelocityBeforeStep { get; private set; }

    public void WakeUp()
    {
        if (!rigid.Awake)
            rigid.Awake = true;
    }

    public void NoteMoved()
    {
        // The moves that WriteBack makes come from the library itself and must not be sent back to
        // it.
        if (isWritingBack)
            return;

        wasMoved = true;
        WakeUp();
    }

    public void NoteShapesChanged() => appliedMass = float.NaN;

    public void TakePose()
    {
        if (wasMoved)
            rigid.SetTransform(((Vector2)body.Transform.Position).ToSolver(), float.DegreesToRadians(body.Transform.Angle));
        wasMoved = false;
    }

    public void TakeMotion()
    {
        VelocityBeforeStep = body.Velocity;
        TookPartInStep = rigid.Awake;
        if (!rigid.Awake)
            return;

        if (appliedMass != body.Mass || rigid.FixedRotation != body.FreezeRotation)
            ApplyMass();
        rigid.IsBullet = body.IsContinuous;
        rigid.LinearVelocity = body.Velocity.ToSolver();
        rigid.AngularVelocity = body.FreezeRotation ? 0 : float.DegreesToRadians(body.AngularVelocity);
    }

    public void ApplyForces()
    {
        if (!rigid.Awake)
            return;

        // A body that a contact wakes between sub-steps joins in from here on.
        TookPartInStep = true;
        rigid.ApplyForce((body.Force + Physics.Gravity * (body.GravityScale * rigid.Mass)).ToSolver());
    }

    public void WriteBack()
    {
        // A body that fell asleep during the step still has a last pose to store, and one woken by
        // the last sub-step is awake without having taken part.
        if (!TookPartInStep && !rigid.Awake)
            return;

        var velocity = rigid.LinearVelocity.ToEngine();
        body.SetMotion(velocity.Length < RestingSpeed ? default : velocity, float.RadiansToDegrees(rigid.AngularVelocity));
        body.Force = default;

        isWritingBack = true;
        var transform = body.Transform;
        transform.Position = new Vector3(rigid.Position.X, rigid.Position.Y, transform.Position.Z);
        if (!body.FreezeRotation)
            transform.Angle = float.RadiansToDegrees(rigid.Rotation);

        // A transform reports its next move only once it has been read.
        _ = transform.Matrix;
        isWritingBack = false;
    }

    // The shapes decide how the mass is spread; the body decides how much there is.
    void ApplyMass()
    {
        rigid.FixedRotation = body.FreezeRotation;
        rigid.ResetMassData();
        // Fixtures of mass 4 and inertia 2 have a ratio of 0.5, so a body of mass 10 gets inertia
        // 5. The mass is set after ResetMassData, which would overwrite it.
        var inertiaPerMass = rigid.Inertia / rigid.Mass;
        rigid.Mass = appliedMass = body.Mass;
        if (!body.FreezeRotation && rigid.FixtureList.Count > 0)
            rigid.Inertia = inertiaPerMass * body.Mass;
    }
}
