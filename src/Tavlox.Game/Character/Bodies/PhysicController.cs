/*
 * Keeps an object's mass, substance and colliders, and sets up the components that move it in its
 * current mode. OnCreate finds the rigid body and controller and then runs EnterMode, which
 * ChangePhysicMode runs again at each switch. EnterMode reads ActiveMode, swaps the pushable body,
 * and turns the controller, the rigid body and the colliders over to that mode. Gravity,
 * levitation, damage and crushing in the other parts of the class branch on the same ActiveMode.
 * Materials follow the substance separately, through SetAllPhysicValue.
 */
using Tavlox.Core;
using Tavlox.Level;
using Tavlox.Objects;

namespace Tavlox.Character;

/// <summary>Holds a level object's physical settings and switches it between the two ways of being moved.</summary>
public partial class PhysicController : Component
{
    const float TouchMargin = 0.151f;
    const float ScaleSeconds = 1;

    /// <summary>
    /// Assigning this after creation changes what the other members read but swaps no components;
    /// ChangePhysicMode does both.
    /// </summary>
    public PhysicMode ActiveMode = PhysicMode.ENGINE;
    /// <summary>
    /// ChangePhysicMode does not consult this, so a caller that cares has to check it first.
    /// </summary>
    public bool CanSwitchToEnginePhysics;
    public Collider? enginePhysicsCollider;
    public Collider? simulatedPhysicsCollider;

    /// <summary>At scale 1.</summary>
    public float mass = 1;

    /// <summary>The friction felt by a character standing on it; -1 leaves that to the substance.</summary>
    public float FrictionWithPlayerOverride = -1;

    /// <summary>False while the level is edited, and for fixed objects.</summary>
    public bool isInteractive = true;

    /// <summary>
    /// Copied in place of the property, so a clone receives the substance without the setter
    /// running; OnStart then hands its material to the colliders.
    /// </summary>
    [Copied] Substance madeOf = new();
    /// <summary>
    /// The controller whose Stirred event is already subscribed to, remembered so that entering the
    /// simulated mode again does not subscribe twice.
    /// </summary>
    TundoController? heardController;

    /// <summary>
    /// Raised by ChangePhysicMode once the new mode is fully set up, but not for the mode entered
    /// at creation.
    /// </summary>
    public event Action<PhysicMode>? OnPhysicsModeChanged;

    /// <summary>What moves a level object.</summary>
    public enum PhysicMode
    {
        /// <summary>A <see cref="TundoController"/>, as a character is moved.</summary>
        SIMULATED = 1,

        /// <summary>The physics engine, as a rigid body.</summary>
        ENGINE = 2,
    }

    [NotCopied]
    public Substance substance
    {
        get => madeOf;
        set
        {
            madeOf = value;
            SetAllPhysicValue();
        }
    }

    public Collider? ActiveCollider => ActiveMode == PhysicMode.ENGINE ? enginePhysicsCollider : simulatedPhysicsCollider;
    public Body myRigidbody { get; private set; } = null!;
    public TundoController? controller { get; private set; }
    /// <summary>
    /// After EnterMode just one of physicBody and simulatedBody is set, which ActiveBody relies on.
    /// </summary>
    public PhysicBody? physicBody { get; private set; }
    public SimulatedBody? simulatedBody { get; private set; }
    /// <summary>
    /// Set by SetDynamicBody and left alone by EnterMode, so it need not be the ActiveBody.
    /// </summary>
    public DynamicBody? dynamicBody { get; private set; }

    /// <summary>What to push the object through, in either mode.</summary>
    public DynamicBody ActiveBody => (DynamicBody?)physicBody ?? simulatedBody!;

    /// <summary>How the object moves through the world now.</summary>
    public Vector2 WorldVelocity => controller is { isFrozen: true } ? default
        : ActiveMode == PhysicMode.ENGINE ? myRigidbody.Velocity
        : controller?.WorldSpeed ?? default;

    /// <summary>Null when the object has no material of its own.</summary>
    internal float? FrictionUnderfoot =>
        madeOf.materialPhysic == null ? null
        : FrictionWithPlayerOverride >= 0 ? FrictionWithPlayerOverride
        : madeOf.materialPhysic.Friction;

    public static bool IsTouching(Collider? first, Collider? other, float max) => Physics.Distance(first, other).Distance < max;

    /// <summary>
    /// The margin depends on this object's own rigid body, so between a rigid and a kinematic
    /// object the answer can differ with which of them is asked.
    /// </summary>
    public bool IsTouching(PhysicController other)
    {
        if (other == this)
            return false;

        // Rigid bodies rest a hair apart; bodies moved by rays may stop a little short.
        return !myRigidbody.IsKinematic && other.SceneObject.Layer != Layers.NoCollisionWithCharacters
            ? IsTouching(ActiveCollider, other.ActiveCollider, Physics.ContactGap)
            : IsTouching(controller?.boxCollider ?? ActiveCollider, other.ActiveCollider, TouchMargin);
    }

    /// <summary>
    /// The mode is set first because EnterMode reads it, and the fixed step is woken because it
    /// rests in simulated mode. Passing the current mode is not ignored: in engine mode it resets
    /// gravity and ends levitation.
    /// </summary>
    public void ChangePhysicMode(PhysicMode mode)
    {
        ActiveMode = mode;
        Wake(FrameHook.FixedUpdate);
        EnterMode();
        OnPhysicsModeChanged?.Invoke(mode);
    }

    /// <summary>An id outside the catalogue gives the default substance.</summary>
    public void SetSubstance(int substanceID) =>
        substance = Substance.substanceList.ElementAtOrDefault(substanceID) ?? new Substance();

    /// <summary>
    /// The null checks let a substance be set before OnCreate has found the body; OnStart applies
    /// it again.
    /// </summary>
    public void SetAllPhysicValue()
    {
        myRigidbody?.Material = madeOf.materialPhysic;
        enginePhysicsCollider?.Material = madeOf.materialPhysic;
        simulatedPhysicsCollider?.Material = madeOf.materialPhysic;
    }

    /// <summary>
    /// Touches the active collider alone, so a switch to a different collider does not carry the
    /// change over.
    /// </summary>
    public void ToggleFriction(bool disable) =>
        ActiveCollider?.Material = disable ? PhysicsMaterial.Frictionless : madeOf.materialPhysic;

    /// <summary>
    /// Lasts until the next mode change, which enables the active collider again.
    /// </summary>
    public void DisableColliders()
    {
        enginePhysicsCollider?.Enabled = false;
        simulatedPhysicsCollider?.Enabled = false;
    }

    public void DisableInteractivity(bool state)
    {
        isInteractive = !state;
        // The body is found in OnCreate; before that, only the flag can be set.
        if (myRigidbody == null)
            return;

        // Enabling interactivity makes the body dynamic in engine mode only; in simulated mode it
        // stays kinematic, since the controller moves it.
        myRigidbody.IsKinematic = state || ActiveMode == PhysicMode.SIMULATED;
        (myRigidbody.Velocity, myRigidbody.AngularVelocity) = (default, 0);
    }

    public void StopMovement()
    {
        (myRigidbody.Velocity, myRigidbody.AngularVelocity) = (default, 0);
        simulatedBody?.StopAllForces();
    }

    /// <summary>
    /// In engine mode StepRigidBody derives the rigid body's mass from the scale at each step: mass
    /// 100 at scale 2 by 2 weighs 400.
    /// </summary>
    public void ChangeScale(Vector2 scale) => Tween.Scale(SceneObject, scale, ScaleSeconds).InGameTime();

    public void SetDynamicBody<T>() where T : DynamicBody, new()
    {
        if (dynamicBody.Exists && dynamicBody is not T)
            dynamicBody.DestroyNow();
        dynamicBody = SceneObject.GetOrAdd<T>();
    }

    protected override void OnCreate()
    {
        myRigidbody = SceneObject.GetOrAdd<Body>();
        controller = Get<TundoController>();
        currentGravityImpact = isGravityImpacted;
        // Matches the whole name exactly, so spikes under another name are treated as ordinary
        // objects.
        isMovingSpikes = SceneObject.Name == "Spikes(Clone)";
        if (ActiveCollider == null)
        {
            var kind = ActiveMode == PhysicMode.ENGINE ? "EnginePhysics" : "SimulatedPhysics";
            Log.Warning($"you must provide a collider for {kind} on this object prefab {SceneObject.Name}");
        }
        if (ActiveMode == PhysicMode.SIMULATED)
        {
            // Without a shape of its own for engine mode, the object keeps its simulated collider
            // after a switch.
            enginePhysicsCollider ??= simulatedPhysicsCollider;
            // The first source found wins: Health, then CanTakeDamage, then the field's own value.
            health = Get<Health>()?.InitialHealth ?? Get<CanTakeDamage>()?.CurrentHealth ?? health;
        }
        EnterMode();
    }

    protected override void OnStart() => SetAllPhysicValue();

    protected override void OnDisable()
    {
        // Stopping the routines cuts a flash or a lift short of its own ending, so both are ended
        // here. Otherwise the sprite would stay red, and damaged would stay true and block later
        // flashes.
        StopAllRoutines();
        EndFlash();
        isElevating = false;
    }

    void EnterMode()
    {
        var isEngine = ActiveMode == PhysicMode.ENGINE;
        if (!isEngine)
        {
            controller ??= Get<TundoController>()
                ?? SceneObject.Add(new TundoController { PlatformMask = LayerMask.Of(Layers.Platforms) });
            HearStirsOfSpikes();
        }

        (isEngine ? (Component?)Get<SimulatedBody>() : Get<PhysicBody>())?.DestroyNow();
        // The other mode's body was destroyed just above, so the two never push the object
        // together.
        physicBody = isEngine ? SceneObject.GetOrAdd<PhysicBody>() : null;
        simulatedBody = isEngine ? null : SceneObject.GetOrAdd<SimulatedBody>();
        SceneObject.GetOrAdd<IABehaviour>();

        // The controller is kept but disabled in engine mode, so that it does not move the object
        // against the engine.
        controller?.Enabled = !isEngine;
        myRigidbody.IsKinematic = !isEngine;
        if (isEngine)
            (currentGravityImpact, IsLevitating) = (isGravityImpacted, false);
        else
        {
            // A kinematic body would drift on with what it had as a rigid one.
            (myRigidbody.Velocity, myRigidbody.AngularVelocity) = (default, 0);
            RestoreControllerGravity();
        }
        EnableCollidersOfMode(isEngine);
    }

    // Spikes rest from their fixed steps together with their controller.
    void HearStirsOfSpikes()
    {
        if (!isMovingSpikes || controller == null || controller == heardController)
            return;

        heardController = controller;
        // Simulated spikes stop their fixed steps once the controller rests; this wakes them to
        // change layer when it moves again.
        controller.Stirred += () => Wake(FrameHook.FixedUpdate);
    }

    void EnableCollidersOfMode(bool isEngine)
    {
        // With one collider serving both modes, disabling it for one would disable it for the
        // other, so only a distinct pair is toggled.
        if (enginePhysicsCollider != null && simulatedPhysicsCollider != null
            && enginePhysicsCollider != simulatedPhysicsCollider)
        {
            enginePhysicsCollider.Enabled = isEngine;
            // A trigger stays on in engine mode, where it can still report overlaps without
            // blocking anything.
            simulatedPhysicsCollider.Enabled = !isEngine || simulatedPhysicsCollider.IsTrigger;
        }
        ActiveCollider?.Enabled = true;
    }
}
