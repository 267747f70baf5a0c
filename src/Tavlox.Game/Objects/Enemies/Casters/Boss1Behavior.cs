/*
 * Splits the boar's attacks in two: a basic one plays its own trigger and sets off a blast at the
 * fist, while the others go through the usual caster's shot.
 */
namespace Tavlox.Objects;

/// <summary>The boar king: a caster whose plain attack is a blow of the fist.</summary>
public sealed class Boss1Behavior : WizardBehavior
{
    public Transform? bodyTransform;
    public Transform? fistTransform;
    public float attackRadius = 3;
    readonly int attackDamage = 2;
    readonly float hitForce = 12;
    public float attackDuration = 0.3f;

    public Boss1Behavior() => defaultAnimationState = "Boss_1_EditPose";

    public override void PlayAnimation_Attack() =>
        Animator?.SetTrigger(currentAttackType == AttackType.Basic ? "attackSanglier" : "attack");

    public override void Special1()
    {
        if (currentAttackType != AttackType.Basic)
        {
            base.Special1();
            return;
        }

        sfxObject.PlayNear(sfxObject.sfxActivated);
        // Without a fist the blast is centred on the boar itself.
        new Blast(attackRadius, attackDamage, hitForce, attackDuration).At((fistTransform ?? Transform).Position, SceneObject);
    }
}
