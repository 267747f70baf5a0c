namespace Tavlox.Objects;

/// <summary>Swells up and explodes at the end of its attack clip.</summary>
public sealed class ExplosiveToadBehavior : BombBehavior
{
    // Lets it finish a hop between two steps of its program.
    const float IdleDelaySeconds = 0.2f;

    float idleAt = float.PositiveInfinity;

    public ExplosiveToadBehavior() => (defaultAnimationState, explodeTime) = ("ExplosiveToad_EditPose", 1);

    public void StartExplode() => explodeTimeRest ??= explodeTime;

    public void ExplosionDamage() => Detonate();

    protected override void EnterState(State state)
    {
        idleAt = state == State.Idle ? Time.Now + IdleDelaySeconds : float.PositiveInfinity;
        if (state != State.Idle)
            base.EnterState(state);
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (Time.Now < idleAt)
            return;
        idleAt = float.PositiveInfinity;
        PlayAnimation_Idle();
    }

    protected override void OnAttack()
    {
        // A blast hurts at every step, and must not keep starting the swelling afresh.
        if (IsAttacking)
            return;

        PlayAnimation_Attack();
        StartExplode();
        fuseSound = sfxObject.PlayAnyOf(sfxObject.sfxAttack);
    }

    protected override void OnSpecial() => ExplosionDamage();
}
