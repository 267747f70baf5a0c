using Tavlox.Blocks;

namespace Tavlox.Objects;

/// <summary>The bridge between an object's logic and its animation: lasting states, momentary reactions and sounds.</summary>
public partial class EnemyBehavior : LevelObjectBehavior
{
    [NotCopied] public State currentState;
    public AttackType currentAttackType;

    /// <summary>The animator state that a reset plays.</summary>
    public string defaultAnimationState = "Idle";

    /// <summary>The size of a shield around this object.</summary>
    public float ProtegoSize = 1;

    /// <summary>Taunts with the seasonal effect instead of a clip.</summary>
    public bool isHalloween;

    public enum State
    {
        Idle,
        Die,
        Attack,
        Hit,
        MoveForward,
        MoveBackWard,
        MoveUp,
        MoveDown,
        Jump,
        Special1,
        Special2,
        Step,
        dieEnd,
        Grounded,
    }

    public enum AttackType
    {
        Basic,
        Frostball,
        Fireball,
        Cookie,
    }

    /// <summary>A kind that answers true attacks when killed, instead of dying.</summary>
    public virtual bool selfExplosionEnable => false;

    public static void CreateDamagaArea(
        SceneObject authorOfDamage, float radius, Vector3 pos, int damageToGive, float hitForce, float duration,
        bool harmPlayer, bool harmEnemies, bool hitOnceOnly, bool ignoreHost, bool getParent)
    {
        var template = Templates.Require(TemporaryDamageArea.TemplatePath);
        var area = (getParent ? template.SpawnAt(pos)! : template.Clone(pos)).Require<TemporaryDamageArea>();
        if (ignoreHost)
            area.AddIgnore(authorOfDamage);
        area.Init(radius, pos, damageToGive, hitForce, duration, harmPlayer, harmEnemies, hitOnceOnly);
    }

    public bool SetState(State state)
    {
        if (state == currentState || IsDead || !CanEnterState(state))
            return false;

        if (state == State.Die)
            GoLimp();
        ExitState(currentState);
        currentState = state;
        EnterState(state);
        return true;
    }

    /// <summary>Plays a momentary reaction, and tells whether the kind has one.</summary>
    public virtual bool OneShotState(State state)
    {
        if (state == State.Hit)
            sfxObject.Play(sfxObject.sfxHurt);
        return false;
    }

    public void changeAttackType(AttackType type) => currentAttackType = type;

    /// <summary>The moment of the attack clip at which a caster lets go.</summary>
    public virtual void StartShoot() { }

    public virtual void PlayAttackSfx() => sfxObject.PlayAnyOf(sfxObject.sfxAttack);

    public virtual void PlayAttackShortRangeSfx() => sfxObject.PlayVoice(sfxObject.sfxActivated);

    public virtual void PlaySFXTauntFast() => sfxObject.PlayVoice(sfxObject.sfxTaunt.ElementAtOrDefault(0));

    public virtual void PlaySFXTauntMedium() => sfxObject.PlayVoice(sfxObject.sfxTaunt.ElementAtOrDefault(1));

    public virtual void PlaySfxStep() => sfxObject.PlayAnyOf(sfxObject.sfxFootstep.FirstOrDefault()?.sfx);

    public override void ResetBehavior()
    {
        base.ResetBehavior();
        ResetByDisactivate();
    }

    /// <summary>Brings a dead or stopped object back, idle.</summary>
    public void ResetByDisactivate()
    {
        SceneObject.Active = true;
        Revive();
        activateLookAt = false;
        SetState(State.Idle);
        currentState = State.Idle;
        ResetAnimation();
        Get<BlockManager>()?.Enabled = true;
    }

    protected virtual bool CanEnterState(State state) => false;

    protected virtual void EnterState(State state) { }

    protected virtual void ExitState(State state) { }
}
