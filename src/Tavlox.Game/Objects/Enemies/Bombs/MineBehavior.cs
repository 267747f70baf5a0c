/*
 * Burns a fuse once the mine is told to attack and detonates when it ends, or sooner if health
 * drops below 1 meanwhile.
 */
namespace Tavlox.Objects;

/// <summary>Ticks for a while when told to attack, and goes off at once when destroyed.</summary>
public sealed class MineBehavior : BombBehavior
{
    bool IsBroken => Get<Health>() is { CurrentHealth: < 1 };

    public void StartTiming()
    {
        // Detonate leaves the rest at 0, not null, so a spent mine stays unlit until
        // ResetBehavior.
        if (explodeTimeRest is not null)
            return;

        explodeTimeRest = explodeTime;
        // A broken mine skips the clip and the sounds; its next update detonates it.
        if (IsBroken)
            return;

        PlayAnimation_Attack();
        sfxObject.PlayNear(sfxObject.sfxActivated);
        fuseSound = sfxObject.PlayNear(sfxObject.sfxUpdated, loop: true);
    }

    public void Explode() => Detonate();

    protected override void OnUpdate()
    {
        if (explodeTimeRest > 0 && IsBroken)
            Explode();
        else
            base.OnUpdate();
    }

    protected override bool CanEnterState(State state) => state == State.Idle;

    protected override void OnAttack() => StartTiming();

    protected override void OnFuseEnd() => Explode();
}
