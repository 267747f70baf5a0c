using static Tavlox.Character.CharacterStates;

namespace Tavlox.Character;

/// <summary>In the air, after a jump's rise or after leaving a ledge or a wall.</summary>
public sealed class CharacterStateFall() : CharacterStateAirborne(FALL)
{
    /// <summary>Seconds after leaving a ledge or a wall in which a jump still counts.</summary>
    public float recoverJumpT = 0.2f;

    /// <summary>Seconds before a wall can be gripped.</summary>
    public float waitClimp = 0.2f;

    /// <summary>Seconds in the air after which another state gives way to this one.</summary>
    public float startFallTime;

    [NotCopied] public float fallTime;

    bool leftFooting;

    public bool canJump => IsCurrent && leftFooting && Seconds < recoverJumpT;

    public override bool canGoTo(int id) => id switch
    {
        FROZEN or WALL_CLIMB or DEAD or DASH => true,
        IDLE or MOVE => IsGrounded,
        JUMP => canJump,
        _ => false,
    };

    protected internal override void onExit(int toState)
    {
        Flags.JustFeltFromWallCimb &= toState == JUMP;
        Character.RefillJumps();
        Character.RefillDashes();
        Character.KickUp("Landing");
        Character.PlaySound(Character.playerLandSfx);
    }

    protected override void onEnter(int fromState)
    {
        fallTime = 0;
        leftFooting = fromState is IDLE or MOVE or WALL_CLIMB;
        Flags.JustFeltFromWallCimb = fromState == WALL_CLIMB;
    }

    protected override void onUpdate()
    {
        SteerUnlessThrownOff();
        if (Seconds >= waitClimp)
            Character.CheckWallClimb();
        if (IsGrounded)
            Character.SetCurrentState(IDLE);
    }

    // Steering never adds speed beyond the limit, but a greater speed from elsewhere stands until it is steered against.
    protected override float Steered(float speed)
    {
        var limit = Math.Max(Parameters.airSpeedMax, Math.Abs(speed));
        return Flags.NeedsSpeedReset ? speed : Maths.Clamp(speed + SteeringStep, -limit, limit);
    }
}
