namespace Tavlox.Character;

/// <summary>Switches a melee weapon on for the length of a blow, which is instant or charged by holding.</summary>
public sealed class CharacterMelee : Component
{
    /// <summary>Carries a <see cref="Character.MeleeWeapon"/>, and is inactive between blows.</summary>
    public SceneObject MeleeWeapon = null!;

    readonly float MeleeAttackDuration = 0.3f, MediumMeleeAttackDuration = 0.6f, BigMeleeAttackDuration = 1.2f;

    /// <summary>Seconds of holding.</summary>
    readonly float MediumMeleeTimeNeeded = 0.25f, BigMeleeTimeNeeded = 0.75f;

    /// <summary>These tell the kinds of blow apart; one that equals 1 makes an instant blow.</summary>
    readonly float MediumMeleeDamageModifier = 1.5f, BigMeleeDamageModifier = 1;

    float chargeStartTime;

    CharacterBehavior Owner => field ??= Require<CharacterBehavior>();
    CharacterBehaviorState Flags => Owner.BehaviorState;
    MeleeWeapon Blade => MeleeWeapon.Require<MeleeWeapon>();
    bool MayAttack => Owner.Permissions.MeleeAttackEnabled && Flags is { IsDead: false, CanMoveFreely: true, CanMelee: true };

    public void StartInstantMelee()
    {
        if (MayAttack)
            LaunchMeleeAttack(1);
    }

    public void StartChargedMelee()
    {
        if (MayAttack)
            (Flags.MeleeCharging, chargeStartTime) = (true, Time.Now);
    }

    public void ReleaseMeleeAttack()
    {
        if (!MayAttack || !Flags.MeleeCharging)
            return;

        var held = Time.Now - chargeStartTime;
        if (held >= MediumMeleeTimeNeeded)
            Blade.DamageModifier = held >= BigMeleeTimeNeeded ? BigMeleeDamageModifier : MediumMeleeDamageModifier;
        LaunchMeleeAttack(Blade.DamageModifier);
    }

    public void LaunchMeleeAttack(float damageModifier)
    {
        var duration = damageModifier == 1 ? MeleeAttackDuration
            : damageModifier == MediumMeleeDamageModifier ? MediumMeleeAttackDuration
            : damageModifier == BigMeleeDamageModifier ? BigMeleeAttackDuration
            : 0;
        Flags.MeleeAttacking |= duration > 0;
        MeleeWeapon.Active = true;
        After(duration, EndAttack);
    }

    protected override void OnStart() => MeleeWeapon.Active = false;

    void EndAttack()
    {
        Blade.DamageModifier = 1;
        MeleeWeapon.Active = Flags.MeleeAttacking = Flags.MeleeCharging = false;
    }
}
