/*
 * Answers a collider entering the trigger by filtering on layer and owner, looking for a
 * CanTakeDamage on it or its parents, and then cloning the hit effect at the collider and dealing
 * the damage.
 */
using Tavlox.Objects;

namespace Tavlox.Character;

/// <summary>Hurts what its trigger touches, once for each touch.</summary>
public sealed class MeleeWeapon : Component, ITriggerListener
{
    public LayerMask CollisionMask;
    public int Damage;
    public float DamageModifier = 1;

    /// <summary>A template path.</summary>
    public string? HitEffect;

    public SceneObject? Owner;

    void ITriggerListener.OnTriggerEnter(Collider other)
    {
        if (!CollisionMask.Contains(other.Layer) || other.SceneObject == Owner
            || other.GetInParents<CanTakeDamage>() is not { } victim)
            return;

        if (HitEffect != null)
            Templates.Find(HitEffect)?.Clone(other.Transform.Position, other.Transform.Angle);
        victim.TakeDamage(Damage, SceneObject, ignoreShield: false);
    }
}
