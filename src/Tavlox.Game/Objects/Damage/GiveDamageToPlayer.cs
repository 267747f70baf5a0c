/*
 * Sends trigger and contact events alike to Touch, which hurts the player and then throws it back.
 * The stay events repeat the attempt, so a player who lingers is hit again once
 * invincibleAfterHurt is off.
 */
using Tavlox.Character;
using Tavlox.Core;

namespace Tavlox.Objects;

/// <summary>Hurts and throws back a player who touches the object.</summary>
public sealed class GiveDamageToPlayer : Component, ITriggerListener, IContactListener
{
    public const float DAMAGE_FORCE_X = 10;
    public const float DAMAGE_FORCE_Y = 10;

    public int damageToGive = 1;

    public void OnTriggerEnter(Collider other) => Touch(other);

    public void OnTriggerStay(Collider other) => Touch(other);

    public void OnContactEnter(in Contact contact) => Touch(contact.Other);

    public void OnContactStay(in Contact contact) => Touch(contact.Other);

    void Touch(Collider other)
    {
        // CharacterBehavior must sit on the touching collider's own object, as parents are not
        // searched.
        if (other.SceneObject.Layer != Layers.Player
            || other.Get<CharacterBehavior>() is not { invincibleAfterHurt: false } player)
            return;

        player.TakeDamage(damageToGive, SceneObject, false);
        player.SetHurtForce(Transform, new Vector2(DAMAGE_FORCE_X, DAMAGE_FORCE_Y));
    }
}
