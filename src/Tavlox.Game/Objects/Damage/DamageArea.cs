namespace Tavlox.Objects;

/// <summary>A lasting zone, such as spikes, that hurts and knocks back whatever stays in it.</summary>
public sealed class DamageArea : Component, ITriggerListener
{
    const float KnockBackSeconds = 0.5f;

    public int DamageToGive = 1;
    public float HitForce;
    public float MinWaitTimeBetweenTwoHits = 0.2f;
    public float AdditionalVerticalHitForce = 7.5f;

    readonly HashSet<Collider> damagedEntities = [];

    public void OnTriggerStay(Collider other)
    {
        if (LevelObjects.InEditor || !CanBeHurt(other) || other.GetInParents<PhysicController>() is not { } victim)
            return;
        if (SceneObject.IsWithin(victim.SceneObject) || !damagedEntities.Add(other))
            return;

        ForgetLater(other);
        victim.TakeSimpleDamage(DamageToGive);
        var push = (-victim.velocity).Normalized * HitForce + Vector2.Up * AdditionalVerticalHitForce;
        victim.ActiveBody?.SetForce(push.Rotated(-other.Transform.Angle), KnockBackSeconds, Space.World);
    }

    static bool CanBeHurt(Collider other) => other.SceneObject.Tag switch
    {
        Tags.Undamageable or Tags.Weapon => false,
        Tags.Player => true,
        _ => other.GetInParents<Health>() is not null,
    };

    void ForgetLater(Collider victim) => After(MinWaitTimeBetweenTwoHits, () => damagedEntities.Remove(victim));
}
