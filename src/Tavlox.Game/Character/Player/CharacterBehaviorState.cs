namespace Tavlox.Character;

/// <summary>The character's live flags, which its states, its abilities and its animator share.</summary>
public sealed class CharacterBehaviorState : AnimatedFlags
{
    public const int StraightAhead = 3;

    public bool CanJump { get; set; }
    public bool CanShoot { get; set; }
    public bool CanMelee { get; set; }
    public bool CanDash { get; set; }

    /// <summary>False while bumped, and once killed.</summary>
    public bool CanMoveFreely { get; set; }

    /// <summary>This player has reached the finish and waits for the others.</summary>
    public bool hasFinishMulti { get; set; }

    public int NumberOfJumpsLeft { get; set; }
    public int NumberOfDashesLeft { get; set; }
    public bool MeleeCharging { get; set; }
    public bool IsDead { get; set; }

    /// <summary>The input must build up its speed afresh.</summary>
    public bool NeedsSpeedReset { get; set; }

    public bool JustFeltFromWallCimb { get; set; }
    public int LastWallClimDirection { get; set; }
    public bool Jumping { get; set; }
    public bool JustStartedJumping { get; set; }

    /// <summary>The speed in the air is not of the player's making, so letting go of the stick does not brake it.</summary>
    public bool IsThrown { get; set; }

    public bool StopCombo { get; set => Set(ref field, value, "comboStop"); }
    public FiringState FiringState { get; set => Set(ref field, value, "FiringState", (int)value); }
    public int FiringDirection { get; set => Set(ref field, value, "FiringDirection", value); }
    public bool IsFiring { get; set => Set(ref field, value, "isFiring"); }
    public float AngleShoot { get; set => Set(ref field, value, "AngleShoot", value); }
    public bool MeleeAttacking { get; set => Set(ref field, value, "MeleeAttacking"); }
    public bool IsHit { get; set => Set(ref field, value, "Hit"); }
    public bool WallClimb { get; set => Set(ref field, value, "wallClimb"); }
    public float WallWalk { get; set => Set(ref field, value, "wallWalk", value); }
    public int RandIdle { get; set => Set(ref field, value, "randIdle", value); }
    public bool Win { get; set => Set(ref field, value, "Win"); }
    public bool Dashing { get; set => Set(ref field, value, "Dashing"); }

    public void Initialize()
    {
        CanJump = CanShoot = CanMelee = CanDash = CanMoveFreely = true;
        MeleeAttacking = MeleeCharging = NeedsSpeedReset = WallClimb = IsFiring = false;
        (FiringState, FiringDirection, WallWalk, AngleShoot) = (FiringState.NotFiring, StraightAhead, 0, 0);
    }
}
