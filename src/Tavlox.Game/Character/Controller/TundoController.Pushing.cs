/*
 * Lets a grounded body push an object it walks into. Each frame EndPushIfDue first ends a push
 * that is over, then the side checks report walls to UpdatePushing, which may start one, and
 * HandleContacts finally passes the speed on. A push lasts as long as pushedObject is set, and
 * StartPushing and StopPushing switch the object's friction along with it.
 */
namespace Tavlox.Character;

public sealed partial class TundoController
{
    const float PushReach = 0.2f;

    public float DelayBeforeGoingToIdleAfterPushing = 0.5f;

    Collider? pushedObject;
    int pushingOrientation;
    int pushStartFrame;
    float secondsNotPushing;

    /// <summary>A wall at the body's side would give way if it walked into it.</summary>
    public bool TouchesPushable { get; private set; }

    // The hero is drawn facing right, everything else facing left.
    int ForwardSign => IsPlayer ? FacingSign : -FacingSign;

    void UpdatePushing(Side side, Collider wall)
    {
        var isPushable = State.IsGrounded && SimulatedPhysicUtils.IsPushable(wall, this);
        TouchesPushable |= isPushable;
        // Starts only when the body moves the way it faces, into the wall on that side: facing
        // left at -2, the product is 2 and only Side.Left matches.
        if (pushedObject == null && isPushable && velocity.X * ForwardSign > 0 && ForwardSign > 0 == (side == Side.Right))
            StartPushing(wall);
        else if (pushedObject != null && !State.IsGrounded)
            StopPushing();
    }

    void StartPushing(Collider target)
    {
        target.GetInParents<PhysicController>()?.ToggleFriction(disable: true);
        (pushedObject, pushingOrientation, pushStartFrame, secondsNotPushing) = (target, ForwardSign, Time.Frame, 0);
        State.IsPushing = true;
    }

    void StopPushing()
    {
        // The object may be gone while the field still refers to it; the push ends all the same.
        if (pushedObject.Exists)
        {
            pushedObject.GetInParents<PhysicController>()?.ToggleFriction(disable: false);
            pushedObject.Get<TundoController>()?.State.Pushed = false;
        }
        pushedObject = null;
        State.IsPushing = false;
    }

    void EndPushIfDue()
    {
        TouchesPushable = false;
        if (pushedObject == null)
            return;

        // A frame with any speed restarts the count, so a brief halt does not end the push.
        secondsNotPushing = velocity.X == 0 ? secondsNotPushing + Time.Delta : 0;
        if (secondsNotPushing > DelayBeforeGoingToIdleAfterPushing || ForwardSign != pushingOrientation
            || !PhysicController.IsTouching(boxCollider, pushedObject, PushReach))
            StopPushing();
    }

    void HandleContacts(float intendedSpeed)
    {
        if (State.HasCollisions)
            SimulatedPhysicUtils.ToggleCollisionWithCollidingObjects(boxCollider, collidingObjects);

        // The run-up is not passed on: the object would shoot away from a pusher who then slows down.
        if (pushedObject.Exists && pushStartFrame != Time.Frame)
            SimulatedPhysicUtils.PushObject(pushedObject, Transform, intendedSpeed);
    }
}
