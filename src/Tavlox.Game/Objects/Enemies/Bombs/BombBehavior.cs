namespace Tavlox.Objects;

/// <summary>An enemy with a fuse, which attacking or being killed lights. It pulses red while the fuse burns.</summary>
public abstract class BombBehavior : FighterBehavior
{
    const float PulseSeconds = 0.3f;
    const int SelfDamage = 100;

    readonly float damageRadius = 2.7f;
    readonly float damageToGive = 5;

    /// <summary>The length of the fuse, in seconds.</summary>
    public float explodeTime = 3;

    /// <summary>Null until the fuse is lit.</summary>
    protected float? explodeTimeRest;

    /// <summary>Heard until the blast.</summary>
    protected AudioSource? fuseSound;

    public override bool selfExplosionEnable => explodeTimeRest is null or > 0;

    public override void ResetBehavior()
    {
        base.ResetBehavior();
        explodeTimeRest = null;
        Hush();
    }

    protected override void OnUpdate()
    {
        if (explodeTimeRest is not > 0)
            return;

        explodeTimeRest -= Time.Delta;
        Tint.Redness = MathF.Max(0, explodeTimeRest.Value % PulseSeconds / PulseSeconds);
        if (explodeTimeRest <= 0)
            OnFuseEnd();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Hush();
    }

    protected virtual void OnFuseEnd() { }

    protected void Detonate()
    {
        explodeTimeRest = 0;
        (Blast.Explosion with { Radius = damageRadius, Damage = (int)damageToGive }).At(Transform.Position, SceneObject);
        Hush();
        sfxObject.PlayNear(sfxObject.sfxDisabled);
        if (TryGet(out Health? health))
            health.TakeDamage(Math.Max(SelfDamage, health.CurrentHealth), SceneObject, ignoreShield: false);
    }

    void Hush() => fuseSound.OrNull()?.SceneObject.Destroy();
}
