using Tavlox.Level;
using Tavlox.Objects;

namespace Tavlox.Character;

/// <summary>
/// Moves a box through the level by rays, once a frame, with its feet along the gravity. A move is planned in one
/// frame and made at the start of the next; the rays reach as far as the planned move, so it never ends inside a wall.
/// </summary>
[RunOrder(CharacterOrder.Controller)]
public sealed partial class TundoController : Component
{
    const float FrictionStopSpeed = 0.05f;
    const float IgnoreFrictionSeconds = 0.1f;

    static readonly List<TundoController> planned = [];

    public TundoControllerParametersV1 DefaultParameters = new();
    public BoxCollider boxCollider = null!;

    /// <summary>Where sticky projectiles attach.</summary>
    public SceneObject? cookieStickedPart;

    public float CharacterFrictionSensibility = 1;
    public float DefaultSurfaceFriction = 0.1f;

    /// <summary>When false the body is not set upright in the air, and its velocity runs along the world's axes.</summary>
    public bool RotateFalling = true;

    /// <summary>A frozen body neither moves nor updates its state.</summary>
    public bool isFrozen;

    TundoControllerParametersV1? overrideParameters;
    Animator? enemyAnimator;
    Vector2 velocity;
    Vector2 nextPositionDelta;
    bool stopHorizontalMovement, stopVerticalMovement;
    float surfaceFriction;
    float frictionResumesAt;

    // Made with the controller rather than when it is set up, so that it lies beside it in memory.
    [NotCopied] public TundoControllerStateV1 State { get; private set; } = new();

    public TundoControllerParametersV1 Parameters => overrideParameters ?? DefaultParameters;

    /// <summary>Units per second along the body's own axes, relative to the floor or wall that carries it.</summary>
    public Vector2 Speed => velocity;

    public Vector2 WorldSpeed => velocity.Rotated(FrameAngle);

    /// <summary>The middle of the box's lower edge.</summary>
    public Vector3 BottomPosition => boxCollider.Transform.ToWorld(boxCollider.Offset - new Vector2(0, boxCollider.Size.Y / 2));

    // A summoned copy of a player has its character taken away.
    CharacterBehavior? character { get => field.Exists ? field : null; set; }

    // Kept here, and set again whenever the object changes layer, so that a frame need not read the object itself.
    bool IsPlayer { get; set; }
    int CharacterState => character?.GetCurrentState() ?? CharacterStates.NONE;
    float FrameAngle => RotateFalling ? Transform.Angle : 0;

    /// <summary>Sets the controller up afresh, at rest and unfrozen.</summary>
    public void Enable()
    {
        State = new TundoControllerStateV1();
        SetUp();
        isFrozen = false;
        velocity = nextPositionDelta = default;
        Stir();
    }

    public void ResetParameters() => overrideParameters = DefaultParameters;

    protected override void OnCreate()
    {
        NoteLayer();
        character = Get<CharacterBehavior>();
        SetUp();
        PhysicEvents.Follow(this);
    }

    protected override void OnStart() =>
        (enemyAnimator, groundedShown) = (Has<EnemyBehavior>() ? GetInChildren<Animator>() : null, null);

    protected override void OnDisable() => nextPositionDelta = default;

    protected override void OnDestroy() => PhysicEvents.Unfollow(this);

    protected override void OnUpdate()
    {
        if (Time.Delta <= 0)
            return;

        MakePlannedMoves();
        if (IsWeightlessAndStill())
        {
            Rest(FrameHook.Update);
            return;
        }
        if (!MayMove())
            return;

        AdvanceTimers();
        EndPushIfDue();
        RefreshGravity();
        Plan();
        ApplyGravity();
        ApplyFriction();
        HandleCrushing();
    }

    void SetUp()
    {
        boxCollider ??= GetInChildren<BoxCollider>(includeInactive: true)!;
        if (boxCollider == null)
            Log.Warning("There is no Collider attached or enabled to this Controller");
        else
            CountRays();

        SetUpMasks();
        GravityScale = DefaultParameters.gravityScale;
        RefreshGravity();
        GravityStatus = gravity.LengthSquared > 0;
    }

    // The first controller of a frame moves them all, so that each plans against where the others are now. A resting one
    // has planned nothing, and leaves this to the first that runs.
    static void MakePlannedMoves()
    {
        if (movedAtFrame == Time.Frame)
            return;

        movedAtFrame = Time.Frame;
        foreach (var controller in planned)
        {
            // Planned from the scaled frame time already: scaling it again would shrink every move in slow motion.
            var move = controller.nextPositionDelta;
            if (controller.IsRunning && controller.MayMove() && float.IsFinite(move.X + move.Y))
                controller.Transform.Position += move;
        }
        planned.Clear();
    }

    bool MayMove() => !isFrozen && boxCollider != null
        && (IsPlayer ? CharacterState != CharacterStates.DEAD : LevelMode.State != LevelState.Edit);

    // Most of a level's objects are like this, and cast no rays.
    bool IsWeightlessAndStill()
    {
        if (GravityStatus || velocity.X != 0 || velocity.Y != 0 || IsPlayer)
            return false;

        if (!isDormant)
            FallDormant();
        stopHorizontalMovement = stopVerticalMovement = false;
        return true;
    }

    void FallDormant()
    {
        isDormant = true;
        gravity = movingFloorSpeed = nextPositionDelta = default;
        State.Reset();
    }

    void AdvanceTimers()
    {
        isDormant = false;
        oneWaySnapDelay = Math.Max(0, oneWaySnapDelay - Time.Delta);
        AdvanceRespawnWindow();
    }

    void Plan()
    {
        if (character is { BehaviorState.WallClimb: false })
            ClimbedObject = null;
        ClimbedWallSpeed = ClimbedObject.Exists ? SurfaceSpeed(ClimbedObject) : default;

        var intendedSpeed = velocity.X;
        nextPositionDelta = (WorldSpeed + movingFloorSpeed + ClimbedWallSpeed) * Time.Delta;
        State.Reset();
        CheckCollisions();
        State.JustGotGrounded = State.IsGrounded && !State.WasGroundedLastFrame;
        if (IsPlayer)
            ApplyLimits();

        TakeVelocityFromMove();
        HandleContacts(intendedSpeed);
        if (nextPositionDelta.LengthSquared > 0)
            planned.Add(this);
    }

    void TakeVelocityFromMove()
    {
        velocity = (nextPositionDelta / Time.Delta - movingFloorSpeed - ClimbedWallSpeed).Rotated(-FrameAngle);
        if (stopHorizontalMovement || !(Math.Abs(velocity.X) > Negligible))
            velocity.X = 0;
        if (stopVerticalMovement || !(Math.Abs(velocity.Y) > Negligible))
            velocity.Y = 0;
        stopHorizontalMovement = stopVerticalMovement = false;
    }

    // Once a frame, whatever its length.
    void ApplyFriction()
    {
        if (Time.Now < frictionResumesAt || holdsMovementForce || addedContinuousForces > 0
            || CharacterState is CharacterStates.BUMPED or CharacterStates.DASH)
            return;

        var kept = 1 - Math.Min(surfaceFriction * CharacterFrictionSensibility, 1);
        velocity.X = Math.Abs(velocity.X) < FrictionStopSpeed ? 0 : velocity.X * kept;
    }

    [OnBoot]
    internal static void Reset()
    {
        planned.Clear();
        movedAtFrame = -1;
    }
}
