using Tavlox.Level;

namespace Tavlox.Character;

public sealed partial class CharacterBehavior
{
    /// <summary>Input up to this counts as none.</summary>
    internal const float InputThreshold = 0.1f;

    const float TowardsWallThreshold = 0.4f;
    const float LevelEdgeMargin = 1.2f;

    /// <summary>While the stick is held towards a wall, it climbs unless it also points further down than this.</summary>
    public float ControlSenseOnClimb = -0.2f;

    /// <summary>Seconds for which turning round holds the character still.</summary>
    public float maxFlippingTime = 0.2f;

    /// <summary>The share of full speed over <see cref="accelerationDuration"/>, from 0 to 1.</summary>
    public Curve accelerationCurve = Curve.Linear((0, 0), (1, 1));

    public float accelerationDuration = 2;

    [NotCopied] public float horizontalMove, verticalMove;

    /// <summary>The horizontal input after the turn-around delay, from -1 to 1.</summary>
    [NotCopied] public float normalizedHorizontalSpeed;

    /// <summary>This frame's raw movement axes.</summary>
    [NotCopied] public Vector2 JoypadAxisValues;

    float secondsSinceFlip = float.PositiveInfinity;
    bool ignoreVerticalMovement;

    /// <summary>Smooths the player's horizontal input.</summary>
    public SpeedRamp Ramp { get; } = new();

    public bool isFacingRight => Transform.LocalScale.X > 0;

    internal int FacingSign => isFacingRight ? 1 : -1;

    // Upside down, the body's right is the screen's left.
    int ControlSign => Physics.Gravity.Y >= 0 && (Transform.Angle > 90 || Controller.isGripSurface) ? -1 : 1;

    public void SetHorizontalMove(float speedDirection)
    {
        if (currentState == null)
            return;

        var value = speedDirection * ControlSign;
        if (BehaviorState.WallClimb && value * FacingSign > 0)
        {
            ClimbByMaintainingDirection();
            return;
        }

        ignoreVerticalMovement = false;
        var isBlocked = CheckIfRunningAgainstWall(value) && !Controller.State.IsPushing && !Controller.TouchesPushable;
        if (isBlocked)
            Ramp.Stop();
        horizontalMove = isBlocked ? 0 : shoot.canLaunchChargedAttack ? value / 2 : value;
        CheckMove();
    }

    public void SetVerticalMove(float value)
    {
        if (currentState == null || ignoreVerticalMovement)
            return;

        verticalMove = value * ControlSign;
        CheckMove();
    }

    /// <summary>Asks for the idle or the move state, as the stored input has it.</summary>
    public void CheckMove()
    {
        var state = GetCurrentState();
        if (state is CharacterStates.DEAD or CharacterStates.DASH or CharacterStates.WALL_CLIMB || Controller.State.IsPushing)
            return;

        if (Math.Abs(horizontalMove) <= InputThreshold)
            SetCurrentState(CharacterStates.IDLE);
        else if (state == CharacterStates.IDLE)
            SetCurrentState(CharacterStates.MOVE);
    }

    public bool CheckIfRunningAgainstWall(float speedDirection)
    {
        var (x, level) = (Transform.Position.X, LevelMode.Bounds);
        var hasEdges = level.Size.X > 0 && Physics.Gravity.Y < 0;
        var isNearRight = Controller.State.IsCollidingRight || (hasEdges && x + LevelEdgeMargin > level.Max.X);
        var isNearLeft = Controller.State.IsCollidingLeft || (hasEdges && x - LevelEdgeMargin < level.Min.X);
        return IsGrounded() && ((speedDirection >= 0 && isNearRight) || (speedDirection <= 0 && isNearLeft))
            && Math.Abs(Controller.TouchingWallAngle) > Controller.Parameters.MaximumSlopeAngle;
    }

    public void Flip(bool flipTime = true)
    {
        Transform.LocalScale *= new Vector3(-1, 1, 1);
        shoot.Flip();
    }

    public void FlipCharacter() => Flip();

    /// <summary>Asks for the fall state once the character is on its way down.</summary>
    public void Falling()
    {
        if (IsGrounded())
            return;

        if (Fall.fallTime >= Fall.startFallTime && Controller.Speed.Y < 0)
            SetCurrentState(CharacterStates.FALL);
        Fall.fallTime += Time.Delta;
    }

    public void CheckIfPushing()
    {
        if (Controller.State.IsPushing)
            SetCurrentState(CharacterStates.PUSHING);
    }

    /// <summary>Turns towards the stored input and works out <see cref="normalizedHorizontalSpeed"/>.</summary>
    internal void FollowInput()
    {
        if (Math.Abs(horizontalMove) <= InputThreshold)
        {
            normalizedHorizontalSpeed = 0;
            return;
        }

        if (horizontalMove * FacingSign < 0)
        {
            Flip();
            secondsSinceFlip = 0;
        }
        normalizedHorizontalSpeed = secondsSinceFlip < maxFlippingTime ? 0 : horizontalMove;
    }

    internal void ClearMoves()
    {
        SetHorizontalMove(0);
        SetVerticalMove(0);
    }

    // Holding towards a wall climbs it.
    void ClimbByMaintainingDirection()
    {
        (horizontalMove, verticalMove) = (0, 1);
        var axes = JoypadAxisValues * ControlSign;
        ignoreVerticalMovement = axes.Y > ControlSenseOnClimb && axes.X * FacingSign > TowardsWallThreshold;
    }
}
