using Tavlox.Character;

namespace Tavlox.Objects;

/// <summary>Pushes and pulls the bodies in it, with a strength that follows a cycle.</summary>
public sealed class ConstantForceArea : Component, ITriggerListener
{
    // Ray-driven bodies have no mass to resist with.
    const float ShareForControllers = 0.1f;

    // The air of the area brakes what crosses it, a share of its speed a second, so that a cycling push cannot pump a
    // body ever higher, nor throw it through the area and out below.
    const float DragPerSecond = 2;

    /// <summary>Over times 0 to 1, from 0 for the least strength to 1 for the most. Positive strength pushes away.</summary>
    [Copied] readonly Curve forceCycle = Curve.Smooth((0, 0), (0.5f, 1), (1, 0));

    public float cycleTime = 1;
    public float magnitudeMax = 400;
    public float magnitudeMin = -400;
    public bool disableGravityWhenAttract;

    /// <summary>The area follows this body and leaves it alone.</summary>
    public PhysicController? Owner;

    PointEffector effector = null!;

    public void IgnoreCollisionWith(Collider collider) => Physics.IgnoreCollision(Require<Collider>(), collider);

    public void OnTriggerStay(Collider other)
    {
        if (other.GetInParents<TundoController>() is not { } controller || controller.SceneObject == Owner?.SceneObject)
            return;

        // Nothing would ever stop a platform or a pickup that was blown away.
        if (controller.Get<PhysicController>() is { isInteractive: false })
            return;

        var away = (other.Transform.Position - Transform.Position).XY.Normalized;
        var drag = Vector2.Dot(controller.WorldSpeed, away) * DragPerSecond;
        controller.AddForce(away * (effector.ForceMagnitude * ShareForControllers - drag) * Time.FixedDelta);
    }

    protected override void OnCreate()
    {
        effector = Require<PointEffector>();
        var info = SceneObject.GetOrAdd<ColliderInfo>();
        info.onPhysicObjectEnter += body => SetWeight(body, false);
        info.onPhysicObjectExit += body => SetWeight(body, true);
    }

    protected override void OnFixedUpdate() =>
        effector.ForceMagnitude =
            Maths.LerpUnclamped(magnitudeMin, magnitudeMax, forceCycle.Evaluate(Time.Now % cycleTime / cycleTime));

    protected override void OnUpdate()
    {
        if (Owner.Exists)
            Transform.Position = Owner.Transform.Position;
    }

    void SetWeight(PhysicController body, bool weighs)
    {
        if (disableGravityWhenAttract && body != Owner)
            body.SetGravityImpact(weighs);
    }
}
