using Tavlox.Character;
using Tavlox.Core;

namespace Tavlox.Objects;

/// <summary>A lasting zone, such as spikes, that hurts and knocks back whatever stays in it.</summary>
public sealed class DamageArea : Component, ITriggerListener
{
    const float KnockBackSeconds = 0.5f;

    readonly int DamageToGive = 1;
    public float HitForce;
    public float MinWaitTimeBetweenTwoHits = 0.2f;
    public float AdditionalVerticalHitForce = 7.5f;

    /// <summary>Each zone keeps its own time, so without this a row of them takes every heart at once.</summary>
    public bool sparesTheJustHurt;

    readonly HashSet<Collider> damagedEntities = [];

    public void OnTriggerStay(Collider other)
    {
        if (LevelObjects.InEditor || !CanBeHurt(other) || !damagedEntities.Add(other))
            return;

        ForgetLater(other);
        if (other.GetInParents<PhysicController>() is not { } victim)
        {
            other.Victim()?.TakeDamage(DamageToGive, SceneObject, ignoreShield: false);
            return;
        }

        victim.TakeSimpleDamage(DamageToGive);
        var push = (-victim.velocity).Normalized * HitForce + Vector2.Up * AdditionalVerticalHitForce;
        victim.ActiveBody?.SetForce(push.Rotated(-other.Transform.Angle), KnockBackSeconds, Space.World);
    }

    bool CanBeHurt(Collider other) => other.SceneObject.Tag switch
    {
        Tags.Undamageable or Tags.Weapon => false,
        Tags.Player => !sparesTheJustHurt || other.Get<CharacterBehavior>() is not { invincibleAfterHurt: true },
        _ => other.GetInParents<Health>() is { } health && !SceneObject.IsWithin(health.SceneObject),
    };

    void ForgetLater(Collider victim) => After(MinWaitTimeBetweenTwoHits, () => damagedEntities.Remove(victim));
}
