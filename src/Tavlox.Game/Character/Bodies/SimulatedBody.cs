/*
 * Passes pushes on to the TundoController, where a force is a velocity. AddForce replaces the
 * speed on the axes that the push covers and then calls the base class, whereas Accelerate adds to
 * the speed and records the push. The Stop methods set one or both axes to zero.
 */
namespace Tavlox.Character;

/// <summary>Turns pushes into velocities of the object's <see cref="TundoController"/>.</summary>
public sealed class SimulatedBody : DynamicBody
{
    TundoController Controller => field ??= Require<TundoController>();

    public override void AddForce(Vector2 force, ForceMode mode = ForceMode.Force, bool isPhysicalForce = true,
        float duration = 0, Space space = Space.World)
    {
        if (isPhysicalForce)
            force *= Sensibility;

        // A push along one axis keeps the speed on the other: on an upright body (5, 0) turns (2,
        // -3) into (5, -3), while (5, 1) replaces both.
        if (force is { X: not 0, Y: not 0 })
            Controller.SetForce(force, space);
        else if (force.X != 0)
            Controller.SetHorizontalForce(force.X, mode == ForceMode.Force, space);
        else if (force.Y != 0)
            Controller.SetVerticalForce(force.Y, space);
        base.AddForce(force, mode, isPhysicalForce, duration, space);
    }

    public override void AddConstantForce(Vector2 force, ForceMode mode = ForceMode.Force, bool isPhysicalForce = false,
        float duration = 0) =>
        AddForce(force, mode, isPhysicalForce, duration, Space.Self);

    public override void SetForce(Vector2 force, float duration = 0, Space space = Space.World) =>
        Controller.SetForce(force, Space.World);

    public override void StopAllForces() => Controller.SetForce(default);

    public override void StopAllHorizontalForces()
    {
        Controller.SetForce(Controller.Speed with { X = 0 });
        // A held force keeps friction off, so it has to be released along with the speed.
        Controller.SetContinuousMovementForce(false);
    }

    public override void StopAllVerticalForces() => Controller.SetForce(Controller.Speed with { Y = 0 });

    protected override void Accelerate(Vector2 force)
    {
        Controller.AddForce(force);
        Record(force);
    }
}
