/*
 * Each attack runs the base attack first, then strikes in the same call with a blast that spares
 * enemies, and last plays the sound.
 */
namespace Tavlox.Objects;

/// <summary>A prickly blob whose lunge hurts at once, and only players.</summary>
public sealed class HedgeBlobBehavior : FighterBehavior
{
    const float Reach = 2;

    static readonly Blast lunge = new(Radius: 1.5f, Damage: 2, Force: 11, Seconds: 0.5f, HarmsEnemies: false);

    public Transform? bodyTransform;

    public HedgeBlobBehavior() => defaultAnimationState = "HedgeBlob_EditPose";

    protected override void OnAttack()
    {
        base.OnAttack();
        Strike(lunge, Reach);
        PlayAttackSfx();
    }

    protected override void JustBeforeDie() => Burst(bodyTransform);
}
