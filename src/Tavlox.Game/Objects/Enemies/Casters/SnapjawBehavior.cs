/*
 * Ties a sword collider to the basic attack: Special1 switches it on and Special2 off, while the
 * other attack types shoot.
 */
namespace Tavlox.Objects;

/// <summary>A crocodile whose sword hurts only while it swings.</summary>
public sealed class SnapjawBehavior : WizardBehavior
{
    public const string SwordLayer = "AttackLayer";
    public const string SwordState = "Snapjaw_SwordAttacks";

    public Collider? weaponCollider;

    public SnapjawBehavior() => defaultAnimationState = "Snapjaw_EditPose";

    /// <summary>
    /// False without an animator, in which case OnUpdate keeps the blade off.
    /// </summary>
    public override bool IsAttacking => Animator?.IsIn(SwordState, SwordLayer) == true;

    public bool weaponDamageEnabled => weaponCollider is { Enabled: true };

    public void SetEnabledWeaponDamage(bool enabled) => weaponCollider?.Enabled = enabled;

    public void Special2()
    {
        if (currentAttackType == AttackType.Basic)
            SetEnabledWeaponDamage(false);
    }

    public override bool OneShotState(State state)
    {
        // Returns without asking the base, so the boss's burst replaces its handling of dieEnd.
        if (state == State.dieEnd)
        {
            Burst(Transform, "ExplosionDeathBoss", scale: 4);
            return true;
        }
        // The base still gets this state afterwards.
        if (state == State.Special2)
            Special2();
        return base.OneShotState(state);
    }

    public override void PlayAnimation_Attack() =>
        Animator?.SetTrigger(currentAttackType == AttackType.Basic ? "attackBasic" : "attack");

    public override void Special1()
    {
        switch (currentAttackType)
        {
            case AttackType.Basic: SetEnabledWeaponDamage(true); break;
            case AttackType.Frostball: Shoot(prefab_Projectile); break;
            default: base.Special1(); break;
        }
    }

    protected override void OnUpdate()
    {
        // A swing cut short may never reach Special2, so the blade is also switched off once the
        // clip is left.
        if (weaponDamageEnabled && !IsAttacking)
            SetEnabledWeaponDamage(false);
    }
}
