namespace Tavlox.Objects;

/// <summary>Swells up and explodes at the end of its attack clip.</summary>
public sealed class ExplosiveToadBehavior : BombBehavior
{
    // Lets it finish a hop between two steps of its program.
    const float IdleDelaySeconds = 0.2f;

    Routine? getIdle;

    public ExplosiveToadBehavior() => (defaultAnimationState, explodeTime) = ("ExplosiveToad_EditPose", 1);

    public void StartExplode() => explodeTimeRest ??= explodeTime;

    public void ExplosionDamage() => Detonate();

    protected override void EnterState(State state)
    {
        getIdle?.Stop();
        if (state == State.Idle)
            getIdle = After(IdleDelaySeconds, PlayAnimation_Idle);
        else
            base.EnterState(state);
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
