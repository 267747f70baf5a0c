/*
 * Takes a character out of play by emptying its health, starting its death animation and switching
 * off its collisions, gravity and speed. Flags.IsDead makes onEnter run its steps once per death
 * and bars the way to IDLE. Nothing in this state clears it, so the respawn must do that before it
 * asks for IDLE.
 */
using Tavlox.Objects;
using static Tavlox.Character.CharacterStates;

namespace Tavlox.Character;

/// <summary>Out of play until a respawn.</summary>
public sealed class CharacterStateDead() : CharacterControllerState(DEAD)
{
    public override bool canGoTo(int id) => id == FROZEN || (id == IDLE && !Flags.IsDead);

    protected override void onEnter(int fromState)
    {
        // One who was frozen while dead does not die a second time.
        if (Flags.IsDead)
            return;

        Flags.IsDead = true;
        Character.CurrentHealth = 0;
        Character.ResetParameters();
        Character.shoot.CancelCharge();
        Get<PlayerBounds>()?.Above = PlayerBounds.BoundsBehavior.Nothing;

        Character.PlaySound(Character.playerDeathSfx);
        // A respawn trigger still waiting must not compete with the death.
        Character.animator?.ResetTrigger("respawn");
        Character.animator?.SetTrigger("dead");
        Character.ShowInvincibility();
        Character.JoltScreen();

        Controller.DisableAllCollisions();
        Controller.boxCollider.Enabled = false;
        Controller.ResetParameters();
        Controller.ActivateGravity(false);
        Controller.ResetSpeed();
        Controller.SetCharacterRotation(0);
    }
}
