/*
 * Handles the physical actions of an object: jumping, hanging, throwing, and changes of gravity or
 * physics mode. Jump checks its conditions at once but pushes two frames later in JumpCoroutine,
 * which also ends a hang. Hanging is held in hangParent and in the switched-off gravity, so
 * StartHang and StopHang must undo each other. Throws and jumps both end in Push.
 */
using Tavlox.Character;
using static Tavlox.Character.PhysicController;

namespace Tavlox.Objects;

public sealed partial class IABehaviour
{
    const float DefaultJumpPower = 20;
    const float ImpulseSeconds = 0.5f;
    const float HangRange = 1;
    const float ThrowRange = 1.2f;

    /// <summary>
    /// What the object hangs from, or null; while it exists, Jump is allowed off the ground.
    /// </summary>
    SceneObject? hangParent;

    /// <summary>
    /// False without a record too. It keeps StopHang from giving gravity to an object that is meant
    /// to float.
    /// </summary>
    bool HasGravity => Record?.gravity == 1;

    /// <summary>The object's own jump power applies, not <paramref name="power"/>.</summary>
    public void Jump(float power, Vector2 dir)
    {
        if (Enemy is not { IsAttacking: true } && (hangParent.Exists || IsGrounded()))
            StartRoutine(JumpCoroutine(dir.Normalized));
    }

    /// <summary>Stays in the air beside an object within reach, without following it.</summary>
    public void StartHang()
    {
        const PieceKinds allButObjects = PieceKinds.Characters | PieceKinds.Enemies | PieceKinds.Terrain;
        // With OnlyMostClose the list holds one entry at most, so the pattern fails only when
        // nothing is in reach.
        if (GetNearbyGameObjects((int)allButObjects, HangRange, OnlyMostClose: true) is not [var hold])
            return;

        Body?.StopAllForces();
        if (HasGravity)
            Get<TundoController>()?.ActivateGravity(false);
        hangParent = hold.gameObject;
    }

    public void StopHang()
    {
        hangParent = null;
        if (HasGravity)
            Get<TundoController>()?.ActivateGravity(true);
    }

    public void Throw(float force, float angle)
    {
        var pieces = GetNearbyGameObjects((int)PieceKinds.Terrain, ThrowRange, OnlyMostClose: false);
        // The hang ends only if there is something to throw.
        if (pieces.Count > 0)
            StopHang();
        pieces.ForEach(piece => DoThrow(piece.gameObject, force, angle));
    }

    public void DoThrow(SceneObject target, float force, float angle)
    {
        // These are this object's own stops, not the target's, and they go even if the target has
        // no active body.
        CancelStopMoveCoroutines();
        if (target.ActiveBody() is not { } body)
            return;

        body.StopAllForces();
        // The target's rotation is added except for a PhysicBody: 30 degrees on a target turned by
        // 45 gives 75.
        Push(body, Vector2.FromAngle(body is PhysicBody ? angle : angle + target.Transform.Angle) * force);
    }

    public void Petrify()
    {
        if (Get<PhysicController>() is not { ActiveMode: PhysicMode.ENGINE } physics)
            return;

        physics.ChangePhysicMode(PhysicMode.SIMULATED);
        physics.StopMovement();
        physics.ToggleGravity(true);
    }

    public void Levitate() => Loosened()?.ToggleLevitation(true);

    public void Fall() => Loosened()?.SetGravityImpact(true);

    public void SwitchGravity()
    {
        Get<Graviton>()?.Trigger();
        PhysicEvents.Instance.SwitchGravity();
    }

    public void ChangeGlobalGravity(int type, int direction) => PhysicEvents.Instance.ChangeGlobalGravity(type, direction);

    /// <summary>
    /// The scale is global, so it changes the pace of the whole game and not of this object alone.
    /// </summary>
    public void SetTimeSpeed(float speed) => Time.Scale = speed;

    static void Push(DynamicBody body, Vector2 impulse) =>
        body.AddForce(impulse, ForceMode.Impulse, false, ImpulseSeconds, Space.Self);

    IEnumerable<Wait> JumpCoroutine(Vector2 direction)
    {
        // The jump block has just asked for a stop in the next frame, which would swallow the impulse.
        yield return Wait.Frame;
        // A stop asked for in frame N is held over to the late update of N + 1, so a single wait
        // could end before it.
        yield return Wait.Frame;

        Enemy?.PlayJump();
        StopHang();
        if (Body is not { } body)
            yield break;
        // Checked afresh, as two frames have passed. In the air the forces already at work stay
        // on.
        if (IsGrounded())
            body.StopAllForces();

        // Without a LevelObjectBehavior the power is 20, of which a PhysicBody gets 10.
        var power = Get<LevelObjectBehavior>()?.jumpPower ?? DefaultJumpPower;
        Push(body, direction * (body is PhysicBody ? power / 2 : power));
    }

    /// <summary>
    /// Switches to engine physics where that is allowed, but returns the controller either way, so
    /// Levitate and Fall still reach one that stayed simulated.
    /// </summary>
    PhysicController? Loosened()
    {
        var physics = Get<PhysicController>();
        if (physics is { ActiveMode: PhysicMode.SIMULATED, CanSwitchToEnginePhysics: true })
            physics.ChangePhysicMode(PhysicMode.ENGINE);
        return physics;
    }
}
