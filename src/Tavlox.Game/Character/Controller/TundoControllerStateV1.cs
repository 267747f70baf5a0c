namespace Tavlox.Character;

/// <summary>What a <see cref="TundoController"/> touched in its last move.</summary>
public sealed class TundoControllerStateV1 : AnimatedFlags
{
    public bool IsCollidingRight { get; set => Set(ref field, value, "CollidingRight"); }
    public bool IsCollidingLeft { get; set => Set(ref field, value, "CollidingLeft"); }
    public bool IsCollidingBelow { get; set => Set(ref field, value, "Grounded"); }
    public bool IsPushing { get; set => Set(ref field, value, "IsPushing"); }
    public bool Pushed { get; set => Set(ref field, value, "Pushed"); }

    /// <summary>Another player stands on this one's head.</summary>
    public bool HoldingPlayer { get; set => Set(ref field, value, "Hold"); }

    public bool IsCollidingAbove { get; set; }
    public bool IsFalling { get; set; }
    public bool IsWallJumping { get; set; }
    public bool JustGotGrounded { get; set; }
    public bool WasGroundedLastFrame { get; set; }
    public bool WasTouchingTheCeilingLastFrame { get; set; }

    public bool IsGrounded => IsCollidingBelow;
    public bool HasCollisions => IsCollidingRight || IsCollidingLeft || IsCollidingAbove || IsCollidingBelow;

    /// <summary>Begins a move. The ground flag is kept, so that it changes only when the ground rays decide.</summary>
    public void Reset()
    {
        (WasGroundedLastFrame, WasTouchingTheCeilingLastFrame) = (IsCollidingBelow, IsCollidingAbove);
        JustGotGrounded = IsCollidingAbove = IsFalling = IsCollidingRight = IsCollidingLeft = false;
    }

    public override string ToString() =>
        $"right: {IsCollidingRight}, left: {IsCollidingLeft}, above: {IsCollidingAbove}, below: {IsCollidingBelow}";
}
