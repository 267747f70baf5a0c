namespace Tavlox.Character;

// "Forces" are velocities, and take effect at once.
public sealed partial class TundoController
{
    // A held force keeps friction off.
    bool holdsMovementForce;
    int addedContinuousForces;
    float fallSlowFactor;

    public void AddForce(Vector2 force)
    {
        velocity += force;
        Stir();
    }

    public void AddHorizontalForce(float x, bool isContinuousForce = false)
    {
        velocity.X += x;
        Stir();
        if (isContinuousForce)
            addedContinuousForces++;
    }

    public void AddVerticalForce(float y, Space space = Space.Self)
    {
        velocity += ToBody(new Vector2(0, y), space);
        Stir();
    }

    public void SetForce(Vector2 force, Space space = Space.Self, bool ignoreFrictionOnImpulse = false)
    {
        velocity = ToBody(force, space);
        Stir();
        if (ignoreFrictionOnImpulse)
            frictionResumesAt = Time.Now + IgnoreFrictionSeconds;
    }

    public void SetHorizontalForce(float x, bool isContinuousForce = false, Space space = Space.Self)
    {
        if (isContinuousForce)
            holdsMovementForce = x != 0;

        // Letting go of the stick does not stop a body that is running along a wall.
        if (stopHorizontalMovement || (x == 0 && IsTurnedFromGravity))
            return;

        var force = ToBody(new Vector2(x, 0), space);
        velocity = new Vector2(force.X, velocity.Y + force.Y);
        Stir();
    }

    public void SetVerticalForce(float y, Space space = Space.Self)
    {
        var force = ToBody(new Vector2(0, y), space);
        velocity = new Vector2(velocity.X + force.X, force.Y);
        Stir();
    }

    public void SetContinuousMovementForce(bool activated) => holdsMovementForce = activated;

    /// <summary>Takes back a continuous force given by <see cref="AddHorizontalForce"/>.</summary>
    public void StopHorizontalMove(float initialMoveForce)
    {
        addedContinuousForces = Math.Max(0, addedContinuousForces - 1);
        velocity.X = Maths.MoveTowards(velocity.X, 0, Math.Abs(initialMoveForce));
        Stir();
    }

    /// <summary>Stops the body and cancels the move that it has planned.</summary>
    public void ResetSpeed()
    {
        velocity = nextPositionDelta = movingFloorSpeed = default;
        stopHorizontalMovement = stopVerticalMovement = true;
        Stir();
    }

    /// <summary>Multiplies the vertical speed in every frame; 0 switches it off.</summary>
    public void SlowFall(float factor) => fallSlowFactor = factor;

    void ReleaseHeldForces() => (holdsMovementForce, addedContinuousForces) = (false, 0);

    Vector2 ToBody(Vector2 force, Space space) => space == Space.World ? force.Rotated(-Transform.Angle) : force;
}
