namespace Tavlox.Character;

/// <summary>The tuning of a character. Speeds are in units per second.</summary>
[CopiedByValue]
public sealed class CharacterBehaviorParameters
{
    public int NumberOfJumps = 1;
    public int NumberOfDashes;
    public JumpBehavior JumpRestrictions;

    /// <summary>Takes <see cref="WalkSpeed"/> whenever the character starts to move.</summary>
    public float MovementSpeed = 8;

    public float WalkSpeed = 8;
    public float airAcceleration = 2;
    public float airSpeedMax = 8;

    /// <summary>Units per second squared by which letting go of the stick slows a jump.</summary>
    public float airBraking;

    public int MaxHealth = 100;
    public bool UseDefaultAnimator = true;

    /// <summary>Kept on the screen, rather than in the level.</summary>
    public bool restrictedToScreenSpace;

    public ClimbingStaminaLoss useStamina;

    public enum JumpBehavior { CanJumpOnGround, CanJumpAnywhere, CantJump, CanJumpAnywhereAnyNumberOfTimes }

    public enum ClimbingStaminaLoss { No, Yes, OnlyGoingUp }

    public bool UsesStamina => useStamina != ClimbingStaminaLoss.No;
}
