/*
 * Carries the character through a level dash with gravity off from onEnter to onExit. onUpdate
 * waits for startDuration, then calls Dash in each frame until secondsLeft runs out. A dash that
 * ends in the air goes on to FALL, one that meets the ground to IDLE.
 */
using static Tavlox.Character.CharacterStates;

namespace Tavlox.Character;

/// <summary>A short, level burst through the air.</summary>
public sealed class CharacterStateDash() : CharacterControllerState(DASH)
{
    /// <summary>Seconds for which the character hangs still first.</summary>
    readonly float startDuration = 0.01f;

    public float dashVelocity = 50;
    public float dashDuration = 0.1f;

    /// <summary>The speed that is kept afterwards.</summary>
    public float endDashVelocity;

    int direction;
    float secondsLeft;

    public override bool canGoTo(int id) => id is WALL_CLIMB or DEAD or FALL or FROZEN || (id == IDLE && IsGrounded);

    protected internal override void onExit(int toState)
    {
        Flags.Dashing = false;
        Controller.ActivateGravity(true);
        // After a dash into a fall, the refill is left to CharacterStateFall.onExit.
        if (toState != FALL)
            Character.RefillDashes();
        if (toState is IDLE or FROZEN)
            Controller.SetForce(new Vector2(direction * endDashVelocity, 0));
    }

    protected override void onEnter(int fromState)
    {
        // The product is negative only when input and facing disagree. The turn must come before
        // direction is read, since that stays fixed for the whole dash.
        if (Character.horizontalMove * Character.FacingSign < -CharacterBehavior.InputThreshold)
            Character.Flip();
        (direction, secondsLeft) = (Character.FacingSign, dashDuration);
        Controller.ActivateGravity(false);
        Controller.SetForce(default);
    }

    protected override void onUpdate()
    {
        if (IsGrounded)
            Character.SetCurrentState(IDLE);
        else if (secondsLeft <= 0)
        {
            // onExit sets the end speed for IDLE and FROZEN only, so the way to FALL sets it here.
            Controller.SetForce(new Vector2(direction * endDashVelocity, 0), Space.Self, ignoreFrictionOnImpulse: true);
            Character.SetCurrentState(FALL);
        }
        else if (!Character.CheckWallClimb() && Seconds >= startDuration)
            Dash();
    }

    void Dash()
    {
        // Dashing stays set until onExit, so the dash is counted once, and one broken off before
        // startDuration costs nothing.
        if (!Flags.Dashing)
        {
            (Flags.Dashing, Flags.IsThrown) = (true, false);
            Flags.NumberOfDashesLeft--;
            Character.PlaySound(Character.playerDashSfx);
        }

        // The last frame takes only what is left, so the dash is as long at any frame rate.
        var share = Time.Delta > 0 ? Math.Min(1, secondsLeft / Time.Delta) : 1;
        // With 0.01 s left in a frame of 0.02 s, share is 0.5, which gives 25 for an end speed of
        // 0 and a dash speed of 50.
        Controller.SetForce(new Vector2(direction * Maths.Lerp(endDashVelocity, dashVelocity, share), 0));
        secondsLeft -= Time.Delta;
    }
}
