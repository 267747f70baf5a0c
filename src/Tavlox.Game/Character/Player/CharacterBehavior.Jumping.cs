using Tavlox.Blocks;
using Tavlox.Runtime;

namespace Tavlox.Character;

public sealed partial class CharacterBehavior
{
    /// <summary>Walls are felt for at this share of the character's height.</summary>
    internal const float GripHeight = 0.5f;

    const float LongestGripSnap = 0.35f;
    const float WallAngleTolerance = 5;
    const float LeastTiltToGripFromGround = 45;
    const float HookJumpFactor = 5;
    const float HookPassSeconds = 0.5f;

    /// <summary>The next jump is off a hook, and passes through the ceiling.</summary>
    public bool isHook;

    /// <summary>The hop over the top of a wall keeps jumps off for half of this many seconds.</summary>
    public float climbUpTransitionDuration = 0.3f;

    /// <summary>A press up to this many seconds before landing is kept as a jump, rather than spent on a dash.</summary>
    public float jumpBufferSeconds;

    float climbUpSecondsLeft;
    float bufferedJumpSecondsLeft;
    float groundedAt;
    bool isJumpHeld;

    public bool IsInClimbUpTransition => climbUpSecondsLeft > 0;

    public bool JumpAuthorized => BehaviorParameters.JumpRestrictions switch
    {
        CharacterBehaviorParameters.JumpBehavior.CanJumpOnGround => IsGrounded(),
        CharacterBehaviorParameters.JumpBehavior.CantJump => false,
        _ => true,
    };

    /// <summary>The jump button went down: a jump where one is possible, else a dash.</summary>
    public void JumpStart()
    {
        if (PopupPause.isPaused || currentState == null)
            return;

        CodeEventManager.Instance.emitEvent(new EventCode(EventCodeType.JUMP, UnitId.Player));
        isJumpHeld = true;
        if (isHook)
        {
            JumpFromHook();
            return;
        }

        OpenLateJumpWindow();
        BehaviorState.CanJump = MayJumpFromHere();
        BehaviorState.CanDash = BehaviorState.NumberOfDashesLeft > 0;
        if (BehaviorState.CanJump)
            TryJump();
        else if (!BehaviorState.CanDash || IsAboutToLand())
            bufferedJumpSecondsLeft = jumpBufferSeconds;
        else if (Controller.IsCollidingOnSides(GripHeight) == 0)
            DashStart();
    }

    public void JumpFromHook()
    {
        Controller.ActivateGravity(true);
        SetCurrentState(CharacterStates.JUMP);
        Controller.SetVerticalForce(MathF.Sqrt(HookJumpFactor * Controller.gravity.Length));
        BehaviorState.CanMoveFreely = true;
        Controller.DisableCollisions(HookPassSeconds);
    }

    public void DashStart()
    {
        currentState?.TriggerEvent(CharacterEvent.DASH);
        SetCurrentState(CharacterStates.DASH);
    }

    /// <summary>Ends the rise of a jump outright.</summary>
    public void StopJump() => currentState?.TriggerEvent(CharacterEvent.JUMP_END);

    /// <summary>The jump button was released.</summary>
    public void StopJumpBoost() => isJumpHeld = Jump.JumpBoosted = false;

    public bool IsJumping() => Jump.IsJumping;

    public void StopVelocityIfJumping() => Jump.IsJumping = false;

    public void GripWallInput(bool inputPressed) => WallClimb.inputPressed = inputPressed;

    /// <summary>Takes hold of the wall ahead, if there is one that can be climbed.</summary>
    public bool CheckWallClimb(bool fromGround = false)
    {
        if (!Permissions.WallClingingEnabled || !BehaviorState.CanMoveFreely || !WallClimb.inputPressed || IsHurt)
            return false;

        var side = Controller.IsCollidingOnSides(out var distance, GripHeight, setClimbedObject: true);
        if (!Controller.CanClimbSurface(side) || Math.Abs(Math.Abs(Controller.TouchingWallAngle) - 90) >= WallAngleTolerance
            || (fromGround && Vector2.Angle(Transform.Up, -Physics.Gravity) < LeastTiltToGripFromGround))
            return false;

        BehaviorState.LastWallClimDirection = side;
        if (WallClimb.IsExhausted)
            return false;

        Transform.Position += Transform.Right * (side * Maths.Clamp(distance, 0, LongestGripSnap));
        SetCurrentState(CharacterStates.WALL_CLIMB);
        return true;
    }

    public void LaunchClimbUpTransition() => climbUpSecondsLeft = climbUpTransitionDuration / 2;

    internal void RefillJumps() => BehaviorState.NumberOfJumpsLeft = BehaviorParameters.NumberOfJumps;

    internal void RefillDashes() => BehaviorState.NumberOfDashesLeft = BehaviorParameters.NumberOfDashes;

    // Just off a ledge, or still rising off the lip of a ramp, the character is in the air but not yet falling.
    void OpenLateJumpWindow()
    {
        if (!IsGrounded() && currentState is CharacterStateOnFoot && Time.Now - groundedAt < Fall.recoverJumpT)
            SetCurrentState(CharacterStates.FALL);
    }

    bool MayJumpFromHere() => IsGrounded() || (!invincibleAfterHurt && (currentState == WallClimb
        || (currentState == Fall && Fall.canJump)
        || BehaviorParameters.JumpRestrictions == CharacterBehaviorParameters.JumpBehavior.CanJumpAnywhereAnyNumberOfTimes));

    void TryJump()
    {
        if (!Permissions.JumpEnabled || !JumpAuthorized || Controller.State.IsCollidingAbove || IsInClimbUpTransition)
            return;

        bufferedJumpSecondsLeft = 0;
        if (IsGrounded() && currentState == Fall)
            SetCurrentState(CharacterStates.IDLE);
        SetCurrentState(CharacterStates.JUMP);
        currentState?.TriggerEvent(CharacterEvent.JUMP);
    }

    bool IsAboutToLand() => Controller.Speed.Y < 0 && Controller.HasGroundWithin(-Controller.Speed.Y * jumpBufferSeconds / 2);

    void UseBufferedJump()
    {
        if (bufferedJumpSecondsLeft <= 0)
            return;

        bufferedJumpSecondsLeft -= Time.Delta;
        if (!IsGrounded() || currentState == Jump || !BehaviorState.CanMoveFreely)
            return;

        TryJump();
        Jump.JumpBoosted &= isJumpHeld;
    }
}
