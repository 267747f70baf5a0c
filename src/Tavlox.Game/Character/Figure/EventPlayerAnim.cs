/*
 * Passes the callbacks that the hero's clips fire on to the character and gun in its two fields,
 * so the clips themselves set the moment of a shot, a step or a sound. Without a character the
 * calls that need one do nothing.
 */
using Tavlox.Objects;

namespace Tavlox.Character;

/// <summary>Receives the events of the hero's clips. A figure that is not a player has neither a character nor a gun.</summary>
public sealed class EventPlayerAnim : Component
{
    public CharacterBehavior? character;
    public CharacterShoot? characterShoot;

    public void StartFiring() => character?.BehaviorState.IsFiring = true;

    public void StopFiring() => character?.BehaviorState.IsFiring = false;

    public void ResetAngle() => character?.BehaviorState.AngleShoot = 0;

    public void fireProjectile()
    {
        // A figure without a gun hands the moment of attack to the receiver beside it, if there is
        // one.
        if (characterShoot.Exists)
            characterShoot.FireProjectile();
        else
            Get<AnimationEventReceiver>()?.OnAttackValid();
    }

    public void stopFiring() => characterShoot?.EndFiring();

    public void climbUpStep()
    {
        character?.KickUp("Grip_Wall");
        character?.FXPlayClimbSound();
    }

    public void resetIdleRand()
    {
        // Both copies must go back to 0: the character's state, and the animator's parameter,
        // which also exists on a figure without a character.
        character?.BehaviorState.RandIdle = 0;
        Get<Animator>()?.SetInt("randIdle", 0);
    }

    public void PlaySFXIdle() => character?.PlaySound(character.playerIdleSfx);

    public void flip() => character?.Flip();
}
