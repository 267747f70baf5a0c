/*
 * Keeps an object's hit points and turns damage into a flinch or a death. TakeDamage first lets a
 * shield or an indestructible substance stop the hit, then lowers CurrentHealth, emits HURT and
 * goes on to Flinch or Die. Setting CurrentHealth raises OnDamageTaken, which NPCHealthBar listens
 * to. DieByDamaged keeps a death from running twice, and Enable clears it and refills the health.
 */
using Tavlox.Blocks;
using Tavlox.Character;
using Tavlox.Level;
using Tavlox.Runtime;
using static Tavlox.Character.PhysicController;

namespace Tavlox.Objects;

/// <summary>A level object's hit points, and what becomes of it when they run out.</summary>
public sealed class Health : Component, CanTakeDamage, IReinitializable
{
    const int FlickerCount = 3;
    const float FlickerSeconds = 0.022f;

    public int PointsWhenDestroyed;
    public SceneObject? HurtEffect;
    public SceneObject? DestroyEffect;

    /// <summary>Raised after every change of the current health; the argument is always 0.</summary>
    public event Action<float>? OnDamageTaken;

    public int InitialHealth { get; set; }
    public bool DieByDamaged { get; private set; }

    public int CurrentHealth
    {
        get;
        set
        {
            // Stored before the event is raised, because listeners read the new health from here
            // and not from the argument.
            field = value;
            OnDamageTaken?.Invoke(0);
        }
    }

    /// <summary>
    /// Holds only in engine mode with a resistance of exactly 0; an object without a
    /// PhysicController can be hurt.
    /// </summary>
    bool IsIndestructible => Get<PhysicController>() is { ActiveMode: PhysicMode.ENGINE, substance.resistanceCoef: 0 };

    public void SetInitialHealth(int amount)
    {
        // A negative amount leaves both values as they were, while 0 is accepted.
        if (amount < 0)
            Log.Warning("InitialHealth should not be negative");
        else
            CurrentHealth = InitialHealth = amount;
    }

    public void TakeDamage(int damage, SceneObject? instigator, bool ignoreShield)
    {
        if (!ignoreShield && TryGet(out ShieldBehavior? shield))
        {
            shield.FeedBack(instigator);
            return;
        }
        if (IsIndestructible)
            return;

        FxCreator.Play(HurtEffect, (instigator ?? SceneObject).Transform.Position, Transform.Angle);
        // Subtracting as long keeps extreme values from wrapping around. Damage 5 on health 3
        // gives 0, and negative damage heals without a cap at InitialHealth.
        CurrentHealth = (int)Math.Clamp((long)CurrentHealth - damage, 0, int.MaxValue);
        this.Emit(EventCodeType.HURT);
        if (CurrentHealth < 1)
            Die();
        else
            Flinch();
    }

    public void ResetHealth()
    {
        Get<BodyTint>()?.Clear();
        DieByDamaged = false;
    }

    public void Enable()
    {
        // A flicker still running would tint the object again after ResetHealth has cleared it.
        StopAllRoutines();
        ResetHealth();
        CurrentHealth = InitialHealth;
    }

    public void DestroyObject()
    {
        AnimDestruction();
        if (PointsWhenDestroyed != 0)
            GameManager.Instance.AddPoints(PointsWhenDestroyed);

        if (TryGet(out IABehaviour? actions))
            actions.KillObject();
        else
            Log.Warning("every destructible object should have an IABehavior");
    }

    public void AnimDestruction() =>
        FxCreator.Play(DestroyEffect, Transform.Position, Transform.Angle)?.Transform.LocalScale = Transform.LocalScale;

    protected override void OnCreate() => CurrentHealth = InitialHealth;

    protected override void OnEnable() => Enable();

    void Flinch()
    {
        if (TryGet(out EnemyBehavior? enemy))
        {
            enemy.OneShotState(EnemyBehavior.State.Hit);
            enemy.FireTriggerOf(EnemyBehavior.State.Hit);
        }
        StartRoutine(Flicker(SceneObject.GetOrAdd<BodyTint>()));
    }

    static IEnumerable<Wait> Flicker(BodyTint tint)
    {
        // Six steps of 0.022 seconds alternate own colours and red, about 0.13 seconds in all. The
        // last step is red, hence the reset after the loop.
        for (var i = 0; i < 2 * FlickerCount; i++)
        {
            tint.Flickering = i % 2 == 1;
            yield return Wait.Seconds(FlickerSeconds);
        }
        tint.Flickering = false;
    }

    void Die()
    {
        // In the editor the health can reach 0, but nothing dies.
        if (DieByDamaged || LevelObjects.InEditor)
            return;

        DieByDamaged = true;
        AnnounceDeath();
        if (!TryGet(out EnemyBehavior? enemy))
        {
            Get<SFXObject>()?.PlayDisabled();
            DestroyObject();
        }
        else if (enemy.selfExplosionEnable)
        {
            // The enemy is not destroyed here but sent into its attack, so the flag is lowered and
            // a later lethal hit can pass the guard again.
            DieByDamaged = false;
            enemy.OneShotState(EnemyBehavior.State.Attack);
        }
        else if (enemy.SetState(EnemyBehavior.State.Die))
        {
            enemy.FireTriggerOf(EnemyBehavior.State.Die);
            enemy.DieWithDelay();
        }
        else
        {
            DestroyObject();
        }
    }

    void AnnounceDeath()
    {
        if (Settings.state == Settings.State.Play)
            PlayProgress.EnemyKilled();
        if (Get<BlockManager>() is { BrickInst: { } record } program)
            program.StopSoundsByID(record.idBrickInstance);
        this.Emit(EventCodeType.DEATH);
    }
}
