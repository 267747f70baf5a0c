using Tavlox.Core;

namespace Tavlox.Character;

public partial class PhysicController
{
    const float LiftForce = 2;
    const float LiftSeconds = 0.5f;

    // A slow body on the ground feels a tenth of the gravity, which lets it settle.
    const float SettlingSpeed = 1;
    const float SettlingGravityShare = 0.1f;
    const int GroundedSteps = 2;

    /// <summary>Whether gravity can act on the object at all.</summary>
    public bool isGravityImpacted = true;

    /// <summary>The rigid body's factor of the world's gravity.</summary>
    public float gravityScale = 1;

    [NotCopied] public bool currentGravityImpact;

    Vector2 engineVelocity;
    bool isElevating;
    bool isMovingSpikes;
    int? layerAtRest;
    int groundedStepsLeft;

    public bool IsLevitating { get; private set; }

    bool AreStillSpikes =>
        layerAtRest == null && heardController is { } heard && heard == controller && heard.IsResting(FrameHook.Update);

    /// <summary>A rigid body stands on, or leans against, something.</summary>
    public bool isGrounded { get; private set; }

    /// <summary>A rigid body's velocity before the last physics step, or else the controller's speed.</summary>
    public Vector2 velocity => ActiveMode == PhysicMode.ENGINE ? engineVelocity : controller?.Speed ?? default;

    bool MovesAlongGravity => Vector2.Dot(myRigidbody.Velocity.Normalized, Physics.Gravity.Normalized) != 0;

    public void SetGravityImpact(bool impacted)
    {
        if (isGravityImpacted)
            currentGravityImpact = impacted;
        IsLevitating = false;
    }

    public void ToggleGravity(bool disable)
    {
        if (ActiveMode == PhysicMode.ENGINE)
            currentGravityImpact = !disable;
        RestoreControllerGravity(!disable);
        IsLevitating &= !disable;
    }

    public void ToggleLevitation(bool levitate)
    {
        if (levitate == IsLevitating)
            return;

        var wasResting = physicBody != null && !MovesAlongGravity && collidingEntities.Count > 0;
        ActiveBody.StopAllForces();
        if (physicBody == null)
            RestoreControllerGravity(!levitate);
        else
            SetGravityImpact(!levitate);

        if (wasResting)
            StartRoutine(Lift());
        IsLevitating = levitate;
    }

    public void ResetLevitateState() => IsLevitating = isElevating = false;

    protected override void OnFixedUpdate()
    {
        if (isMovingSpikes)
            LetCharactersThroughWhileMoving();
        if (ActiveMode == PhysicMode.ENGINE)
            StepRigidBody();
        // Moved by its controller, it has nothing to do here until it turns into a rigid body, or, as spikes, until
        // that controller stirs.
        else if (!isMovingSpikes || AreStillSpikes)
            Rest(FrameHook.FixedUpdate);
    }

    void RestoreControllerGravity(bool acts = true) =>
        controller?.GravityScale = acts ? controller.DefaultParameters.gravityScale : 0;

    IEnumerable<Wait> Lift()
    {
        isElevating = true;
        ActiveBody.SetForce(-Physics.Gravity.Normalized * LiftForce, LiftSeconds);
        yield return Wait.Seconds(LiftSeconds);
        isElevating = false;
        ActiveBody.StopAllForces();
    }

    void StepRigidBody()
    {
        if (physicBody is { IsConstantForceApplied: false } && !myRigidbody.IsSleeping)
            myRigidbody.Velocity *= AirFactor();

        engineVelocity = myRigidbody.Velocity;
        myRigidbody.Mass = mass * Math.Abs(Transform.LocalScale.X * Transform.LocalScale.Y);
        var isSettling = isGrounded && engineVelocity.Length < SettlingSpeed;
        myRigidbody.GravityScale = !currentGravityImpact ? 0 : isSettling ? gravityScale * SettlingGravityShare : gravityScale;

        if (groundedStepsLeft > 0)
            groundedStepsLeft--;
        else if (!myRigidbody.IsSleeping)
            isGrounded = false;
    }

    float AirFactor() => IsLevitating
        ? isElevating ? 1 : PhysicEvents.LEVITATION_FRICTION
        : MovesAlongGravity && collidingEntities.Count == 0 ? PhysicEvents.AIR_FRICTION : 1;

    void NoteSupport(in Contact contact)
    {
        if (ActiveMode == PhysicMode.ENGINE && Vector2.Dot(contact.Normal, Physics.Gravity) <= 0)
            (isGrounded, groundedStepsLeft) = (true, GroundedSteps);
    }

    // Moving spikes stab a character rather than shove it.
    void LetCharactersThroughWhileMoving()
    {
        var isMoving = velocity != default && CharacterBehavior.Instance.Exists;
        if (isMoving && layerAtRest == null)
            (layerAtRest, SceneObject.Layer) = (SceneObject.Layer, Layers.NoCollisionWithCharacters);
        else if (!isMoving && layerAtRest is { } layer)
            (layerAtRest, SceneObject.Layer) = (null, layer);
    }
}
