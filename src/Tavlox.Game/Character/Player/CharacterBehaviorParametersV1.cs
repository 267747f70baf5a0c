/*
 * Holds tuning values with their defaults and no logic of its own. The defaults differ from the
 * current class, for example three jumps here against one there, so values can't be taken over
 * unchecked.
 */
namespace Tavlox.Character;

/// <summary>The earlier form of <see cref="CharacterBehaviorParameters"/>. No character is tuned by it any more.</summary>
[CopiedByValue]
public sealed class CharacterBehaviorParametersV1
{
    public float JumpHeight = 3.025f, JumpMinimumAirTime = 0.1f;
    public int NumberOfJumps = 3;
    /// <summary>
    /// Unset, this is CanJumpOnGround, the enum's zero member; putting another member first would
    /// change the default in both classes.
    /// </summary>
    public CharacterBehaviorParameters.JumpBehavior JumpRestrictions;
    public bool JumpIsProportionalToThePressTime = true;

    public float MovementSpeed = 8, CrouchSpeed = 4, WalkSpeed = 8, RunSpeed = 16, LadderSpeed = 2;
    public float DashDuration = 0.15f, DashForce = 5, DashCooldown = 2;
    public Vector2 WallJumpForce = new(3, -3);
    public float WallClingingSlowFactor = 0.6f;

    public Vector3 DanglingRaycastOrigin = new(0.7f, -0.25f, 0);
    public float DanglingRaycastLength = 2;
    public Vector2 CrouchedBoxColliderSize = Vector2.One;

    public int MaxHealth = 100;
    public Vector2 DeathForce = new(0, 10);
    public float VerticalThreshold = 0.4f;
    public bool SmoothMovement = true, UseDefaultAnimator = true;
}
