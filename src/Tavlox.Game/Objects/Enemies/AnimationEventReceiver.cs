/*
 * Turns animation events into calls on an EnemyBehavior, either one that was set or the nearest
 * among the parents. Most methods forward a single call and do nothing when there is no behaviour.
 * The death explosions also reach Health or FxCreator, and the platform, spikes and door events
 * act only on their own kind of behaviour.
 */
namespace Tavlox.Objects;

/// <summary>Lies beside an object's animator and passes the events of its clips on to the object's behaviour.</summary>
public sealed class AnimationEventReceiver : Component
{
    /// <summary>The nearest one above, unless set.</summary>
    public EnemyBehavior? myAnimatedObjectBehavior
    {
        // The first behaviour found is kept; while none is found, each read searches again.
        get => field ??= GetInParents<EnemyBehavior>();
        set;
    }

    EnemyBehavior? Behavior => myAnimatedObjectBehavior;

    public void OnStep() => Behavior?.OneShotState(EnemyBehavior.State.Step);

    /// <summary>Casters fire and fighters strike.</summary>
    public void OnAttackValid()
    {
        // Both calls are made for every attack, the shot first.
        Behavior?.StartShoot();
        Behavior?.OneShotState(EnemyBehavior.State.Special1);
    }

    public void OnAttackOver() => Behavior?.OneShotState(EnemyBehavior.State.Special2);

    public void OnDeathFx() => Behavior?.OneShotState(EnemyBehavior.State.dieEnd);

    public void PlayFadeColorOnDeath() => Behavior?.FadeColorDeath();

    public void animDeathExplosion()
    {
        // Health is told before the behaviour's object is switched off, and is looked up
        // separately, so it is reached even without a behaviour.
        GetInParents<Health>()?.AnimDestruction();
        Behavior?.SceneObject.Active = false;
    }

    public void animDeathBossExplosion()
    {
        if (Behavior is Boss1Behavior boss)
            FxCreator.AddFX("ExplosionDeathBoss", (boss.bodyTransform ?? boss.Transform).Position);
        else
            Log.Warning("This is not a boss");
    }

    public void PlatformBuilt() => (Behavior as DislocatingPlatformBehavior)?.BuildPlatform();

    public void SpikesBuilt() => (Behavior as DislocatingSpikesBehavior)?.BuildSpikes();

    public void DoorToggled() => (Behavior as DoorBehavior)?.updateSortingLayer();

    public void PlayRandomSFXAttack() => Behavior?.PlayAttackSfx();

    public void PlaySFXShortRangeAttack() => Behavior?.PlayAttackShortRangeSfx();

    public void PlaySFXTauntFast() => Behavior?.PlaySFXTauntFast();

    public void PlaySFXTauntMedium() => Behavior?.PlaySFXTauntMedium();

    public void PlaySFXStep() => Behavior?.PlaySfxStep();
}
