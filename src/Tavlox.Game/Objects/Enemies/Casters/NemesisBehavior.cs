/*
 * Turns the shared caster into a hoverer: only a basic attack fires the attack trigger, and the
 * animator is fed from the velocity.
 */
namespace Tavlox.Objects;

/// <summary>The hovering arch-enemy, whose frost spell is a shot of its own.</summary>
public sealed class NemesisBehavior : WizardBehavior
{
    public NemesisBehavior() => defaultAnimationState = "Nemesis_EditPose";

    protected override bool IsHeadMirrored => true;

    public override void PlayAnimation_Attack() =>
        FireTriggerOf(currentAttackType == AttackType.Basic ? State.Attack : State.Special1);

    public override void Special1()
    {
        // The base would take the frostball from ProjectileManager.
        if (currentAttackType == AttackType.Frostball)
            Shoot(prefab_Projectile);
        else
            base.Special1();
    }

    protected override void OnUpdate()
    {
        // Hovering in place lowers all three flags.
        Animator?.SetBool("Move", Velocity != Vector2.Zero);
        Animator?.SetBool("GoingUp", Velocity.Y > 0);
        Animator?.SetBool("GoingDown", Velocity.Y < 0);
    }
}
