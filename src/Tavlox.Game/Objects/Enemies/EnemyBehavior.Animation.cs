/*
 * Maps an enemy's states to animator parameters and gives subclasses overridable methods to play
 * them. State flags pass through SetFlagOf, which drops them quietly when the animator is missing
 * or not running, while Choose keeps opposite directions apart. ResetAnimation rebinds the
 * animator and must then restore what a rebind wipes.
 */
using Tavlox.Blocks;
using Tavlox.Character;

namespace Tavlox.Objects;

public partial class EnemyBehavior
{
    public const string MeleeSpeed = "meleeAttackSpeed";
    public const string MagicSpeed = "magicAttackSpeed";

    /// <summary>
    /// A multiplier of 1 is stored as 0.5, and the getters below return the stored value, not the
    /// multiplier.
    /// </summary>
    const float AttackSpeedScale = 0.5f;
    const float WalkSpeedScale = 0.4f;

    // The "Move" last given to the animator, so that a walker's every frame need not look an unchanged one up by name.
    // Whatever rebinds the animator forgets it.
    bool? movingShown;

    public Animator? Animator
    {
        // Looked up on first use and kept; while none is found, the next read searches again.
        get => field ??= GetInChildren<Animator>(includeInactive: true);
        set;
    }

    /// <summary>An attack is never interrupted by a move, a turn or a jump.</summary>
    public virtual bool IsAttacking => Animator?.IsIn("Attack", layer: "Attack") == true;

    /// <summary>Without the pull of gravity that a body on the ground always has.</summary>
    protected Vector2 Velocity =>
        Controller is { State.IsGrounded: true } body ? body.Speed with { Y = 0 } : Controller?.Speed ?? default;

    protected TundoController? Controller => field ??= Get<TundoController>();

    /// <summary>
    /// True as well without a BlockManager or BrickInst, since only a known moveSpeed of 0 or less
    /// holds a creature still.
    /// </summary>
    bool CanWalk => Get<BlockManager>()?.BrickInst is not { moveSpeed: <= 0 };

    public static string? GetDefaultTriggerNameOf(State state) => state switch
    {
        State.Idle => "idle",
        State.Die => "die",
        State.Attack => "attack",
        State.Hit => "hit",
        State.MoveForward => "isWalkingForward",
        State.MoveBackWard => "isWalkingBackward",
        State.MoveUp => "up",
        State.MoveDown => "down",
        State.Jump => "jump",
        State.Special1 => "special1",
        State.Special2 => "special2",
        State.Grounded => "grounded",
        _ => null,
    };

    public bool AnimatorHasParam(ParameterKind type, string name) => Animator?.HasParameter(name, type) == true;

    public void FireTriggerOf(State state) => SetFlagOf(state, true);

    public void PlayJump()
    {
        // OneShotState must not run for a creature that has no jump to show.
        if (!AnimatorHasParam(ParameterKind.Trigger, GetDefaultTriggerNameOf(State.Jump)!))
            return;

        OneShotState(State.Jump);
        FireTriggerOf(State.Jump);
    }

    public virtual void PlayAnimation_Idle()
    {
        SetFlagOf(State.MoveForward, false);
        SetFlagOf(State.MoveBackWard, false);
    }

    public virtual void PlayAnimation_Attack() => FireTriggerOf(State.Attack);

    public virtual void PlayAnimation_Special1() => FireTriggerOf(State.Special1);

    public virtual void PlayAnimation_MoveForward() => Choose(State.MoveForward, over: State.MoveBackWard, when: CanWalk);

    public virtual void PlayAnimation_Backward() => Choose(State.MoveBackWard, over: State.MoveForward, when: CanWalk);

    /// <summary>
    /// A body on the ground has a Velocity.Y of 0, so neither this nor PlayAnimation_Downward
    /// changes a flag there.
    /// </summary>
    public virtual void PlayAnimation_Upward() => Choose(State.MoveUp, over: State.MoveDown, when: Velocity.Y > 0);

    public virtual void PlayAnimation_Downward() => Choose(State.MoveDown, over: State.MoveUp, when: Velocity.Y < 0);

    public virtual void SetAttackSpeed(float multiplier) => Animator?.SetFloat(MeleeSpeed, multiplier * AttackSpeedScale);

    public virtual void SetMagicAttackSpeed(float multiplier) => Animator?.SetFloat(MagicSpeed, multiplier * AttackSpeedScale);

    public virtual void SetMoveSpeed(float multiplier) => Animator?.SetFloat("walkSpeed", multiplier * WalkSpeedScale);

    public float GetMeleeAttackSpeed() => Animator?.GetFloat(MeleeSpeed) ?? 0;

    public float GetMagicAttackSpeed() => Animator?.GetFloat(MagicSpeed) ?? 0;

    /// <summary>The animator's parameters have gone back to their first values.</summary>
    public void ForgetAnimatorFlags() => movingShown = null;

    public void ResetAnimation()
    {
        ForgetAnimatorFlags();
        if (Animator is not { } animator)
            return;

        animator.Enabled = true;
        animator.Rebind();
        // Rebinding puts the parameters back to their first values, so the walking speed has to be
        // given again.
        if (TryGet(out IABehaviour? actions))
            SetMoveSpeed(actions.Speed);

        // Held up while Advance(0) applies the edit pose at once, without any time passing, and
        // lowered afterwards.
        SetFlagOf(State.Grounded, true);
        animator.Play(defaultAnimationState);
        animator.Advance(0);
        SetFlagOf(State.Grounded, false);
    }

    protected void ShowMoving(bool moving)
    {
        // Nothing is remembered without an animator, so the value is still sent once there is one.
        if (movingShown == moving || Animator is not { } animator)
            return;

        animator.SetBool("Move", moving);
        movingShown = moving;
    }

    // An animator that leaves the scene with its object starts afresh.
    protected override void OnDisable() => ForgetAnimatorFlags();

    protected void SetFlagOf(State state, bool on)
    {
        // States with no parameter, such as dieEnd, are passed over. Triggers from FireTriggerOf
        // are raised by SetBool too.
        if (Animator is { IsRunning: true } animator && GetDefaultTriggerNameOf(state) is { } parameter)
            animator.SetBool(parameter, on);
    }

    void Choose(State state, State over, bool when)
    {
        // A refused move leaves both flags as they were, so an earlier direction is not cleared.
        if (!when)
            return;

        SetFlagOf(state, true);
        SetFlagOf(over, false);
    }
}
