/*
 * Carries a character through damage, death and respawn. TakeDamage starts the Hurt routine and
 * the screen effects, lowers the health and, when none is left, hands over to PlayerManager, while
 * Kill puts the character in the dead state. In multiplayer a timer then counts up to the next
 * respawn. RespawnAt has to come before OnRespawn: the first restores place, health and
 * collisions, the second the idle state, gravity and movement. IsHurt, invincibleAfterHurt and
 * isRespawning are separate flags that end at different times.
 */
using Tavlox.Blocks;
using Tavlox.Core;
using Tavlox.Objects;
using Tavlox.Runtime;

namespace Tavlox.Character;

public sealed partial class CharacterBehavior : CanTakeDamage
{
    const float UntouchableSeconds = 0.5f;
    const float RespawnLockSeconds = 0.3f;
    const float RespawnWindowSeconds = 2;
    const float DeathVibrationSeconds = 0.3f;

    /// <summary>Seconds without control after a hit.</summary>
    public float HurtDuration = 0.3f;

    /// <summary>Seconds of invincibility that follow.</summary>
    public float InvicibleDuration = 0.5f;

    public float secondsBeforeRespawnMulti;

    /// <summary>When not 0, the walking speed after a respawn.</summary>
    public float increase;

    /// <summary>
    /// Counts up from 0 to secondsBeforeRespawnMulti, not down.
    /// </summary>
    float timerBeforeRespawnMulti;

    public int CurrentHealth { get; set; }
    public int InitialHealth { get; set; }
    public int PVPKillCounter { get; set; }
    [NotCopied] public bool IsHurt { get; set; }
    [NotCopied] public bool invincibleAfterHurt { get; set; }

    /// <summary>Shots are ignored for a moment after a hit or a respawn.</summary>
    [NotCopied] public bool isRespawning { get; set; }

    static bool IsPvp => LevelManager.Current is { IsPVPActive: true };

    public void TakeDamage(int damage, SceneObject? instigator, bool ignoreShield = false)
    {
        // A shield takes the whole hit: no health is lost and no hurt state begins, unless the
        // caller asks to ignore it.
        if (!ignoreShield && TryGet(out ShieldBehavior? shield))
        {
            shield.FeedBack(instigator);
            return;
        }

        BehaviorState.IsHit = true;
        StopInputs();
        StartRoutine(Hurt());
        JoltScreen();
        // A character already without health still gets the jolt, but is not killed a second time.
        if (CurrentHealth < 1)
            return;

        ShowHit();
        // The layers are switched for the whole game, so for half a second enemies and projectiles
        // pass through every player, not just the one who was hit.
        LetEnemiesTouchPlayers(false);
        After(UntouchableSeconds, static () => LetEnemiesTouchPlayers(true));

        // Outside PvP another player's shot costs no health, yet it still stuns, flickers and
        // raises the HURT event.
        var isPlayersShot = instigator?.Layer == Layers.PlayerProjectiles;
        if (!isPlayersShot || IsPvp)
            CurrentHealth -= damage;
        CodeEventManager.Instance.emitEvent(new EventCode(EventCodeType.HURT, UnitId.Player));

        if (CurrentHealth < 1)
            PlayerManager.Instance.KillPlayer(PlayerId, killedByAnotherPlayer: isPlayersShot);
        else if (playerHitSfx.Count > 0)
            PlaySound(Rng.Pick(playerHitSfx));
    }

    /// <summary>Throws the character away from what hit it.</summary>
    public void SetHurtForce(Transform origin, Vector2 damageForce)
    {
        // The run is cleared first, so that only the throw decides where the character goes.
        horizontalMove = normalizedHorizontalSpeed = 0;
        var away = (Transform.Position - origin.Position).XY.Normalized;
        Controller.SetForce(damageForce * away, Space.World, ignoreFrictionOnImpulse: true);
    }

    /// <summary>
    /// Health stops at the maximum: 2 hearts plus 2 more, with a maximum of 3, gives 3.
    /// </summary>
    public void GiveHealth(int additionalHealth, SceneObject? healthGiver = null) =>
        CurrentHealth = Math.Min(CurrentHealth + additionalHealth, BehaviorParameters.MaxHealth);

    public void Kill(bool killedByAnotherPlayer = false)
    {
        // A pad id outside the list yields null, and the vibration is then skipped.
        Input.Pads.ElementAtOrDefault(JoyPadId)?.Vibrate(DeathVibrationSeconds);
        SetCurrentState(CharacterStates.DEAD);
        BehaviorState.CanMoveFreely = false;
        // In PvP a death that no other player caused costs the victim one kill on their own bar.
        if (IsPvp && !killedByAnotherPlayer)
            GUIManager.Current?.HUDList.Find(bar => bar.Character?.PlayerId == PlayerId)?.IncreaseKills(-1);
    }

    /// <summary>Places and restores the character; <see cref="OnRespawn"/> then gives control back.</summary>
    public void RespawnAt(Transform spawnPoint)
    {
        if (!isFacingRight)
            FlipCharacter();
        // This overwrites the walking speed set by the template, and the new value stays after
        // this life.
        if (increase != 0)
            DefaultBehaviorParameters.WalkSpeed = increase;

        BehaviorState.IsDead = false;
        CurrentHealth = BehaviorParameters.MaxHealth;
        (Transform.Position, Transform.LocalScale) = (spawnPoint.Position, Vector3.One);
        Controller.boxCollider.Enabled = true;
        Controller.ResetCollisionMasks();
        Get<PlayerBounds>()?.Above = PhysicEvents.TopBound;
        ShowRespawn();
    }

    public void OnRespawn()
    {
        timerBeforeRespawnMulti = 0;
        SetCurrentState(CharacterStates.IDLE);
        // StopInputs raises isRespawning, and the delayed call at the end lowers it 0.3 seconds
        // later.
        StopInputs();
        Ramp.Stop();
        RefillDashes();
        if (IsMultiplayer)
            Controller.ToggleMultiplayerCollisionsForRespawn(enable: false, RespawnWindowSeconds);

        Controller.ResetSpeed();
        Controller.SetCharacterRotation(0);
        Controller.ActivateGravity(true);
        GameManager.Instance.CanMove = true;
        After(RespawnLockSeconds, () => isRespawning = false);
    }

    /// <summary>
    /// Nothing here lowers isRespawning again, so a caller has to see to that: after a hit
    /// FlashHurtPanel does it, after a respawn OnRespawn does.
    /// </summary>
    public void StopInputs()
    {
        isRespawning = true;
        ClearMoves();
    }

    /// <summary>The whole seconds left, counting down to "1".</summary>
    public string GetRemainingTimeBeforeRespawn() => ((int)(secondsBeforeRespawnMulti - timerBeforeRespawnMulti + 1)).ToString();

    /// <summary>True each time the wait for a respawn has run out.</summary>
    public bool UpdateRespawnTimer()
    {
        timerBeforeRespawnMulti += Time.Delta;
        if (timerBeforeRespawnMulti < secondsBeforeRespawnMulti)
            return false;

        // Starting again from 0 makes the answer true once per wait, so with 3 seconds a caller
        // that keeps asking gets true every 3 seconds.
        timerBeforeRespawnMulti = 0;
        return true;
    }

    static void LetEnemiesTouchPlayers(bool touch)
    {
        // The call takes whether to ignore the pair, hence the negation.
        Physics.IgnoreLayerCollision(Layers.Player, Layers.Projectiles, !touch);
        Physics.IgnoreLayerCollision(Layers.Player, Layers.Enemies, !touch);
    }

    /// <summary>
    /// Runs in two stages. With the hero's tuning the stun ends after 0.3 seconds and the
    /// invincibility 0.8 seconds later, 1.1 seconds after the hit.
    /// </summary>
    IEnumerable<Wait> Hurt()
    {
        IsHurt = invincibleAfterHurt = BehaviorState.IsThrown = true;
        ignoreVerticalMovement = false;
        Controller.SetContinuousMovementForce(false);
        ShowInvincibility();
        yield return Wait.Seconds(HurtDuration);

        IsHurt = BehaviorState.IsHit = false;
        // Makes the next Move empty the speed ramp, so the character does not resume at the speed
        // it had before the hit.
        BehaviorState.NeedsSpeedReset = true;
        yield return Wait.Seconds(InvicibleDuration);

        invincibleAfterHurt = false;
        ShowInvincibility();
    }

    void CountDownToRespawn()
    {
        // The order matters: once the level is won, the timer is not even advanced.
        if (LevelManager.hasWon || !UpdateRespawnTimer())
            return;

        // Without a MainManager the comparison is false, and the character comes back at another
        // player.
        if (MainManager.instance?.IsCheckpointOnScreen() == true)
            PlayerManager.Instance.Respawn(PlayerId, -1);
        else
            PlayerManager.Instance.RespawnOnPlayer(PlayerId);
    }
}
