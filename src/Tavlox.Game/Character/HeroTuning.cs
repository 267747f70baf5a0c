namespace Tavlox.Character;

/// <summary>Every figure that decides how the hero feels. Lengths are tiles and times seconds; see docs/hero.md.</summary>
public static class HeroTuning
{
    public const int Hearts = 3;
    public const float HurtSeconds = 0.3f;
    public const float InvincibleSeconds = 0.8f;
    public const float HurtFlashRate = 9;
    public const float MultiplayerRespawnSeconds = 3;

    // Narrow enough for a one-tile shaft, low enough for a two-tile corridor.
    public const float Width = 0.84f;
    public const float Height = 1.7f;

    public const float RunSpeed = 8;

    /// <summary>Full speeds per second; stopping is twice as quick.</summary>
    public const float InputRampPerSecond = 8;

    public const float InputRampAcceleration = 1.5f;
    public const float AccelerationSeconds = 0.2f;
    public const float StartingSpeedShare = 0.6f;
    public const float GroundGrip = 3;
    public const float PushSpeed = 3;

    public const float GravityScale = 0.7f;
    public const float JumpSpeed = 14;
    public const float TakeOffSeconds = 0.04f;
    public const float TakeOffSpeedShare = 0.85f;
    public const float HeldJumpSeconds = 0.125f;
    public const float ApexSeconds = 0.18f;
    public const float LateJumpSeconds = 0.12f;
    public const float JumpBufferSeconds = 0.12f;
    public const float AirAcceleration = 60;
    public const float AirBraking = 36;

    public const int Dashes = 1;
    public const float DashSpeed = 24;
    public const float DashSeconds = 0.15f;

    /// <summary>A jump has nearly peaked before it grips, so that a low wall is simply jumped over.</summary>
    public const float GripAfterJumpSeconds = 0.24f;

    public const float GripAfterFallSeconds = 0.1f;
    public const float ClimbSpeed = 5.5f;
    public const float ClimbAcceleration = 60;
    public const float LedgeHopSpeed = 11;
    public const float WallJumpSpeed = 8;
    public const float WallJumpSeconds = 0.16f;

    // Stamina is off unless it is switched on with a developer key; it counts seconds of climbing.
    public const float Stamina = 4;
    public const float HangingStaminaLoss = 0.5f;
    public const float StaminaGain = 4;

    public const int ShotDamage = 1, SpecialShotDamage = 2;
    public const float ShotSpeed = 20;
    public const float ShotSeconds = 0.6f;
    public const float FireRate = 0.16f, FireRatePvp = 0.3f;
    public const float ComboCooldown = 0.35f, ComboCooldownPvp = 0.45f;
    public const float RunningCooldown = 0.22f, RunningCooldownPvp = 0.4f;
    public const float ChargeSeconds = 0.25f, FullChargeSeconds = 0.9f;
}
