/*
 * Moves an object by turning pushes into forces or velocity on the rigid body held by its
 * PhysicController. AddForce and Accelerate hand forces to the engine and record them, while a
 * constant push is kept as heldSpeed with IsConstantForceApplied. As long as that flag is set,
 * OnFixedUpdate writes the held speed back at each fixed step. The stop methods clear the flag
 * through Release, after which the next step puts the hook to rest.
 */
namespace Tavlox.Character;

/// <summary>Passes pushes on to the object's rigid body.</summary>
[RunOrder(CharacterOrder.World)]
public sealed class PhysicBody : DynamicBody
{
    // A force that is not physical moves light and heavy objects alike.
    const float ForcePerMass = 2.5f;
    const float InertiaCancellingForcePerMass = 1.2f;
    const float AccelerationFactor = 3;

    readonly float forceMultiplierForNonInertiaCancellingForces = 120;

    float heldSpeed;

    Body Rigid => dynamicController.myRigidbody;

    /// <summary>
    /// With mass 100 and gravity scale 1 both branches give 120; only the inertia-cancelling one
    /// follows mass and gravity.
    /// </summary>
    public float GetForceMultiplier(bool cancelInertia) => cancelInertia
        ? dynamicController.mass * InertiaCancellingForcePerMass * dynamicController.gravityScale
        : forceMultiplierForNonInertiaCancellingForces;

    public override void AddForce(Vector2 force, ForceMode mode = ForceMode.Force, bool isPhysicalForce = true,
        float duration = 0, Space space = Space.World)
    {
        force *= isPhysicalForce ? Sensibility : dynamicController.mass * ForcePerMass;
        Rigid.AddForce(force, mode);
        base.AddForce(force, mode, isPhysicalForce, duration, space);
    }

    public override void AddConstantForce(Vector2 force, ForceMode mode = ForceMode.Force, bool isPhysicalForce = false,
        float duration = 0)
    {
        // A body already moving faster in the push's general direction is left alone, and an
        // earlier hold stays as it was.
        if (Vector2.Dot(Rigid.Velocity, force) >= 0 && Rigid.Velocity.LengthSquared > force.LengthSquared)
            return;

        Rigid.Velocity += force;
        (heldSpeed, IsConstantForceApplied) = (force.X, true);
        // OnFixedUpdate rests while nothing is held, so without this the speed would not be
        // renewed.
        Wake(FrameHook.FixedUpdate);
    }

    public override void SetForce(Vector2 force, float duration = 0, Space space = Space.World)
    {
        StopAllForces();
        Rigid.AddForce(force * forceMultiplierForNonInertiaCancellingForces, ForceMode.Impulse);
    }

    public override void StopAllForces() => Release(default);
    public override void StopAllHorizontalForces() => Release(Rigid.Velocity with { X = 0 });
    public override void StopAllVerticalForces() => Release(Rigid.Velocity with { Y = 0 });

    /// <summary>Holds a program's horizontal speed against friction and collisions.</summary>
    public void KeepForcesGoing()
    {
        if (IsConstantForceApplied)
            Rigid.Velocity = Rigid.Velocity with { X = heldSpeed };
    }

    protected override void OnFixedUpdate()
    {
        if (IsConstantForceApplied)
            KeepForcesGoing();
        else
            Rest(FrameHook.FixedUpdate);
    }

    protected override void Accelerate(Vector2 force)
    {
        Rigid.AddForce(force * AccelerationFactor);
        Record(force * AccelerationFactor);
    }

    /// <summary>
    /// Ends the hold even when only the vertical speed is stopped: the horizontal speed then
    /// remains, but friction can wear it down.
    /// </summary>
    void Release(Vector2 velocity) => (Rigid.Velocity, IsConstantForceApplied) = (velocity, false);
}
