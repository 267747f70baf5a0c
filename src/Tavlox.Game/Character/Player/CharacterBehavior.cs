/*
 * Runs the character's state machine and the frame around it. OnCreate gathers the state
 * components by id, OnStart fills the flags and enters idle, and from then on OnUpdate ticks the
 * current state before it handles landing, buffered jumps and timers. Changes of state go through
 * SetCurrentState, which lets the current state refuse unless the change is forced. The tuning is
 * read through BehaviorParameters, so a trigger volume can swap it during play.
 */
using Tavlox.Runtime;

namespace Tavlox.Character;

/// <summary>A player's character: it takes the player's wishes, and its current state turns them into motion.</summary>
[RunOrder(CharacterOrder.Character)]
public sealed partial class CharacterBehavior : Component, ITriggerListener
{
    public CharacterBehaviorParameters DefaultBehaviorParameters = new();
    public CharacterBehaviorPermissions Permissions = new();

    /// <summary>The child that holds the figure.</summary>
    public SceneObject _gfx = null!;

    readonly Dictionary<int, CharacterControllerState> states = [];
    CharacterControllerState? currentState;
    CharacterBehaviorParameters? overrideParameters;

    /// <summary>The object of the character that was created last.</summary>
    public static SceneObject? Instance { get; private set; }

    /// <summary>From 0 to 3.</summary>
    public int PlayerId { get; set; }

    public int JoyPadId { get; set; }

    /// <summary>The marker above the player when there are several.</summary>
    [NotCopied] public SceneObject? PlayerPointer { get; set; }

    public CharacterBehaviorState BehaviorState { get; } = new();
    /// <summary>
    /// The override lasts until ResetParameters or another volume replaces it; a volume that
    /// carries no parameters brings back the default.
    /// </summary>
    public CharacterBehaviorParameters BehaviorParameters => overrideParameters ?? DefaultBehaviorParameters;
    public TundoController Controller => field ??= Require<TundoController>();
    public CharacterShoot shoot => field ??= Require<CharacterShoot>();
    public Animator? animator { get; private set; }

    /// <summary>What the camera follows.</summary>
    public Transform pivotPoint => (pivot ??= CreateCameraPivot()).Transform;

    internal static IReadOnlyList<CharacterBehavior> Players =>
        PlayerManager.Current?.Players ?? (IReadOnlyList<CharacterBehavior>)[];
    internal static bool IsMultiplayer => Players.Count > 1;

    internal CharacterStateJump Jump => (CharacterStateJump)states[CharacterStates.JUMP];
    internal CharacterStateFall Fall => (CharacterStateFall)states[CharacterStates.FALL];
    internal CharacterStateWallClimb WallClimb => (CharacterStateWallClimb)states[CharacterStates.WALL_CLIMB];

    public void Init(int playerId, int joyPadId)
    {
        (PlayerId, JoyPadId) = (playerId, joyPadId);
        pivot ??= CreateCameraPivot();
    }

    public bool IsGrounded() => Controller.State.IsGrounded;

    /// <summary>One of <see cref="CharacterStates"/>.</summary>
    public int GetCurrentState() => currentState?.Identifier ?? CharacterStates.NONE;

    public CharacterControllerState? GetActualState() => currentState;

    /// <summary>Asks for a state. Unless forced, the current one may refuse.</summary>
    public void SetCurrentState(int state_id, bool force = false)
    {
        // An id without a state component throws here, before the current state has been left.
        var next = states[state_id];
        // Asking for the state already in force does nothing, but forcing it runs its exit and
        // entry again.
        if (currentState != null && !force && (next == currentState || !currentState.canGoTo(state_id)))
            return;

        var previous = GetCurrentState();
        currentState?.onExit(state_id);
        // The switch comes before Enter, so a state that asks for another from its onEnter is
        // already the current one. On the first entry, previous is NONE.
        currentState = next;
        next.Enter(previous);
    }

    public void SetFreezeState(bool freeze)
    {
        // A character that died is thawed back into DEAD, not revived into IDLE.
        var thawed = BehaviorState.IsDead ? CharacterStates.DEAD : CharacterStates.IDLE;
        SetCurrentState(freeze ? CharacterStates.FROZEN : thawed, force: true);
        // Input is still stored from before, so the forced idle may be outdated: with
        // horizontalMove at 0.5, above the 0.1 threshold, this asks for MOVE at once.
        if (!freeze)
            CheckMove();
        Controller.ActivateGravity(!freeze && !BehaviorState.IsDead);
        Controller.isFrozen = freeze;
    }

    public void ResetParameters() => overrideParameters = null;

    void ITriggerListener.OnTriggerEnter(Collider other)
    {
        if (other.TryGet(out TundoControllerPhysicsVolume2D? volume))
            overrideParameters = volume.BehaviorParameters;
    }

    protected override void OnCreate()
    {
        Instance = SceneObject;
        CurrentHealth = BehaviorParameters.MaxHealth;
        animator = GetInChildren<Animator>();
        foreach (var state in GetAll<CharacterControllerState>())
        {
            // The first component found for an id is kept; a later duplicate is only logged and
            // never entered.
            if (!states.TryAdd(state.Identifier, state))
                Log.Warning($"[State]{state.Identifier} already exists.");
        }
        DrawIdleWait();

        // The world and the input come into being with the first character.
        _ = (PhysicEvents.Instance, PlayerInputManager.Instance);
    }

    protected override void OnStart()
    {
        BehaviorState.SetAnimator(animator);
        Controller.State.SetAnimator(animator);
        animator?.SetBool("Grounded", IsGrounded());
        BehaviorState.Initialize();
        RefillJumps();
        RefillDashes();
        // A state that was set before the start, such as a freeze, is left in place.
        if (currentState == null)
            SetCurrentState(CharacterStates.IDLE);
        LetEnemiesTouchPlayers(true);
        GUIManager.Current?.panelHurt?.Active = false;
    }

    protected override void OnUpdate()
    {
        // With several players, a dead one only counts down: its state is not ticked and its
        // timers stand still. A lone player's DEAD state goes on ticking.
        if (IsMultiplayer && GetCurrentState() == CharacterStates.DEAD)
        {
            CountDownToRespawn();
            return;
        }

        UpdateAnimatorSpeeds();
        secondsSinceFlip += Time.Delta;
        currentState?.Tick();
        // Comes after Tick, so the state sees the landing first. The Jumping flag keeps ground
        // contact from cutting a jump short.
        if (Controller.State.JustGotGrounded && !BehaviorState.Jumping)
            SetCurrentState(CharacterStates.IDLE);
        if (IsGrounded())
        {
            // OpenLateJumpWindow measures from this stamp how long ago the character left the
            // ground.
            groundedAt = Time.Now;
            WallClimb.RefillStamina();
        }
        // Must follow the landing check, so that a press kept from the air can become a jump in
        // the very frame of touchdown.
        UseBufferedJump();
        UpdateRandomIdle();
        CheckTutorialTriggers();
        // May run far below zero, as only values above it block jumps. The default duration of 0.3
        // starts it at 0.15, about nine frames at 60 per second.
        climbUpSecondsLeft -= Time.Delta;
    }

    protected override void OnFixedUpdate() => currentState?.onFixedUpdate();

    protected override void OnDestroy()
    {
        pivot?.Destroy();
        if (PlayerPointer != null)
            PlayerManager.Current?.PlayerPointers.Remove(PlayerPointer);
        PlayerPointer?.Destroy();
    }

    [OnBoot]
    internal static void Reset() => Instance = null;
}
