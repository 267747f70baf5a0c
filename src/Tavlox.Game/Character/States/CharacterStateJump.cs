using static Tavlox.Character.CharacterStates;

namespace Tavlox.Character;

/// <summary>The rise of a jump, in phases: take-off, full speed while the button is held, and slowing to the apex.</summary>
public sealed class CharacterStateJump() : CharacterStateAirborne(JUMP)
{
    // From a steeper slope than this, the character jumps straight up rather than off it.
    const float SteepestTakeOff = 5;
    const float Weightless = 0.01f;

    public float ejectionHorizontalWallJump = 1;
    readonly float wallJumpStaminaLoss = 1;

    /// <summary>Seconds for which a wall jump cannot be steered.</summary>
    public float WallJumpTime = 0.2f;

    /// <summary>Seconds after take-off in which neither the ground nor a wall catches the character.</summary>
    public float jumpLockTime = 0.1f;

    public float jumpMaxVelocity = 10;
    public float jumpAccelerationDuration = 0.15f;
    public float maxLongJumpAdditionalDuration = 0.05f;
    public float jumpDecelerationDuration = 0.15f;
    public Curve jumpAccelerationCurve = Curve.Linear((0, 0), (1, 1));
    [Copied] readonly Curve jumpDecelerationCurveUntilApex = Curve.Linear((0, 1), (1, 0));

    /// <summary>The button is still held.</summary>
    [NotCopied] public bool JumpBoosted;

    /// <summary>The phases are setting the vertical speed.</summary>
    [NotCopied] public bool IsJumping;

    float phaseSeconds;
    int roseAtFrame = -1;

    public enum JumpPhase { None, Accelerating, LongJumping, Decelerating }

    public JumpPhase currentJumpPhase { get; private set; }

    float PhaseDuration => currentJumpPhase switch
    {
        JumpPhase.Accelerating => jumpAccelerationDuration,
        JumpPhase.LongJumping => JumpBoosted && !Character.shoot.canLaunchChargedAttack ? maxLongJumpAdditionalDuration : 0,
        _ => jumpDecelerationDuration,
    };

    public override bool canGoTo(int id) => id switch
    {
        FROZEN or WALL_CLIMB or DEAD or DASH => true,
        IDLE => IsGrounded && Seconds >= jumpLockTime,
        FALL => !Controller.State.IsWallJumping,
        _ => false,
    };

    public override void TriggerEvent(CharacterEvent pEvent)
    {
        if (pEvent == CharacterEvent.JUMP_END)
            JumpBoosted = IsJumping = false;
    }

    protected internal override void onExit(int toState)
    {
        JumpBoosted = IsJumping = Flags.Jumping = Flags.JustStartedJumping = Controller.State.IsWallJumping = false;
        if (toState != FALL)
            Character.RefillJumps();
    }

    protected override void onEnter(int fromState)
    {
        if (fromState == WALL_CLIMB || Flags.JustFeltFromWallCimb)
            KickOffWall();
        else
        {
            JumpBoosted = true;
            if (Math.Abs(Controller.GroundMedianAngle) > SteepestTakeOff)
                Controller.SetCharacterRotation(0);
        }

        (IsJumping, currentJumpPhase, phaseSeconds) = (true, JumpPhase.Accelerating, 0);
        Flags.Jumping = Flags.JustStartedJumping = Flags.CanMoveFreely = true;
        Flags.JustFeltFromWallCimb = false;
        Flags.NumberOfJumpsLeft--;
        Controller.ActivateGravity(true);
        Character.animator?.SetTrigger("jump");
        Character.PlaySound(Character.playerJumpSfx);

        Rise();
    }

    protected override void onUpdate()
    {
        Rise();
        Flags.JustStartedJumping &= Seconds < jumpLockTime;
        Controller.State.IsWallJumping &= Seconds < WallJumpTime;
        if (IsGrounded && Controller.Speed.Y <= 0)
            Character.SetCurrentState(IDLE, force: !IsJumping);
        if (!IsCurrent)
            return;

        SteerUnlessThrownOff();
        Character.Falling();
        Character.CheckWallClimb();
    }

    protected override float Steered(float speed) =>
        Maths.Clamp(speed + SteeringStep * (SteersAgainstSpeed ? 2 : 1), -Parameters.airSpeedMax, Parameters.airSpeedMax);

    // A frame that straddles two phases takes its share of each, so the jump is as high at any frame rate.
    void Rise()
    {
        if (!IsJumping || roseAtFrame == Time.Frame || Time.Delta <= 0)
            return;

        roseAtFrame = Time.Frame;
        var (left, rise) = (Time.Delta, 0f);
        while (left > 0 && currentJumpPhase != JumpPhase.None)
        {
            if (currentJumpPhase == JumpPhase.Decelerating && Math.Abs(Controller.GravityScale) <= Weightless)
                return;

            var span = Maths.Clamp(PhaseDuration - phaseSeconds, 0, left);
            rise += span > 0 ? span * SpeedAt((phaseSeconds + span / 2) / PhaseDuration) : 0;
            (left, phaseSeconds) = (left - span, phaseSeconds + span);
            if (left > 0)
                (currentJumpPhase, phaseSeconds) =
                    (currentJumpPhase == JumpPhase.Decelerating ? JumpPhase.None : currentJumpPhase + 1, 0);
        }
        Controller.SetVerticalForce(rise / Time.Delta);
        IsJumping = currentJumpPhase != JumpPhase.None;
    }

    float SpeedAt(float progress) => jumpMaxVelocity * currentJumpPhase switch
    {
        JumpPhase.Accelerating => Maths.Clamp01(jumpAccelerationCurve.Evaluate(progress)),
        JumpPhase.Decelerating => Maths.Clamp01(jumpDecelerationCurveUntilApex.Evaluate(progress)),
        _ => 1,
    };

    // The remembered side holds even when the character has already turned its back on the wall.
    void KickOffWall()
    {
        if (Parameters.UsesStamina)
            Character.WallClimb.stamina -= wallJumpStaminaLoss;

        var away = -Flags.LastWallClimDirection;
        Controller.State.IsWallJumping = Flags.IsThrown = true;
        Controller.SetForce(new Vector2(away * ejectionHorizontalWallJump, 0));
        if (away != Character.FacingSign)
            Character.Flip();
    }
}
