using Tavlox.Character;
using Step = Tavlox.Blocks.ExecuteActions.lastActionPhysique;

namespace Tavlox.Objects;

public sealed partial class IABehaviour
{
    // A step outlasts the chain's wait by this much, so that the next one takes over without a stop in between.
    const float StepOverlapSeconds = 0.01f;
    const float TurnSeconds = 1;
    const float SmallestTurnDegrees = 30;

    /// <summary>Units a second, and steps a second.</summary>
    public float Speed = 1;

    readonly float maxMoveSpeed = 10;

    readonly List<PendingStop> pendingStops = [];

    // No pending stop is due before this, which a walker's every frame reads instead of the list; the lowest value while
    // there is none, so that the frame after the last one leaves sees the list empty and rests.
    float noStopBefore = float.NegativeInfinity;
    Routine? turning;

    float AheadOfStart => (Transform.Position.X - _startPosition.X) * Forward.X;

    public void SetMoveSpeed(float multiplier)
    {
        Speed = Maths.Clamp(multiplier, 0, maxMoveSpeed);
        Enemy?.SetMoveSpeed(Speed);
    }

    /// <summary>One step. It replaces the same chain's step on the same axis.</summary>
    public void Move(Step dir, float brickInstMoveSpeed, int idBlockParent)
    {
        if (Enemy is { IsAttacking: true })
            return;

        var horizontal = dir is Step.MoveForward or Step.MoveBackward;
        StopPreviouslyLaunchedCoroutine(horizontal, idBlockParent);
        StopMove(horizontal);
        switch (dir)
        {
            case Step.MoveForward: Head(Forward, Speed, EnemyBehavior.State.MoveForward); break;
            case Step.MoveBackward: Head(Forward, -Speed, EnemyBehavior.State.MoveBackWard); break;
            case Step.GoUp: Head(Vector2.Up, Speed, EnemyBehavior.State.MoveUp); break;
            case Step.GoDown: Head(Vector2.Down, Speed, EnemyBehavior.State.MoveDown); break;
        }

        var interval = Program?.ExAct is [var first, ..] ? first.timeBetweenTwoExcecutions : 1;
        StopMoveAfterDelay(interval / brickInstMoveSpeed + StepOverlapSeconds, horizontal, idBlockParent);
    }

    public void MoveObject(Vector2 force, EnemyBehavior.State moveState)
    {
        Body?.AddConstantForce(force, ForceMode.Force, false, Speed);
        if (Enemy is { } enemy)
            enemy.SetState(moveState);
        else
            GetInChildren<Animator>()?.SetBool("isWalk", true);
    }

    public void StopMove(bool horizontal)
    {
        if (!TryGet(out TundoController? controller))
        {
            StopMove();
            return;
        }

        if (horizontal)
            Body?.StopAllHorizontalForces();
        else
            Body?.StopAllVerticalForces();
        // Gravity is still pulling at a body that stands on the ground.
        if (controller.Speed.X == 0 && (controller.Speed.Y == 0 || controller.GravityStatus))
            Enemy?.SetState(EnemyBehavior.State.Idle);
    }

    public void StopMove()
    {
        Enemy?.SetState(EnemyBehavior.State.Idle);
        Body?.StopAllForces();
    }

    /// <summary>Stops both axes in the next frame.</summary>
    public void ForceStopMove(int idBlockParent)
    {
        StopMoveAfterDelay(0, horizontal: true, idBlockParent);
        StopMoveAfterDelay(0, horizontal: false, idBlockParent);
    }

    /// <summary>The forces that the stops would have ended stay on.</summary>
    public void CancelStopMoveCoroutines()
    {
        pendingStops.Clear();
        noStopBefore = float.NegativeInfinity;
    }

    public void StopPreviouslyLaunchedCoroutine(bool orientation, int idBlockParent)
    {
        for (var i = 0; i < pendingStops.Count; i++)
        {
            if (pendingStops[i].Chain != idBlockParent || pendingStops[i].Horizontal != orientation)
                continue;

            pendingStops.RemoveAt(i);
            if (pendingStops.Count == 0)
                noStopBefore = float.NegativeInfinity;
            return;
        }
    }

    public void TurnBack()
    {
        if (Enemy is { IsAttacking: true })
            return;

        _direction = -_direction;
        InverseFacing();
        Enemy?.SetState(EnemyBehavior.State.Idle);
    }

    public void TurnTo(float degree)
    {
        _direction = -Vector2.FromAngle(degree);
        Transform.Angle = degree;
    }

    public float GetCurrentRotation() => Transform.Angle;

    public void SmoothTurnDegree(float degree) => BeginTurn(GetCurrentRotation(), GetCurrentRotation() + degree);

    public void SmoothTurnTo(float degree)
    {
        var (from, to) = (Signed(GetCurrentRotation()), Signed(degree));
        BeginTurn(from, MathF.Abs(to - from) < SmallestTurnDegrees ? null : to);
    }

    public void StopRotate() => turning?.Stop();

    /// <summary>Mirrors an object that stands on its head back onto its feet, still facing the same way.</summary>
    public void CorrectUpsideDown()
    {
        if (Transform.LocalAngle is not (> 90 and <= 270))
            return;

        InverseFacing();
        Transform.Rotate(180);
    }

    /// <summary>Whether the object heads forward and has come that far from where it started.</summary>
    public bool CompareDistanceFromStartingPoint(int x) => _direction == Forward && AheadOfStart >= x;

    public bool IsLeaving() =>
        (_direction == -Forward || MathF.Abs(Transform.Position.Y - _startPosition.Y) < 0.05f) && AheadOfStart <= 0;

    // Late, so that a chain whose next step is due in this frame gets to cancel the stop. Between stops it rests until the
    // next is due; a new stop wakes it.
    protected override void OnLateUpdate()
    {
        if (noStopBefore > Time.Now)
        {
            RestUntil(FrameHook.LateUpdate, noStopBefore);
            return;
        }

        for (var i = 0; i < pendingStops.Count; i++)
        {
            var stop = pendingStops[i];
            if (stop.Frame == Time.Frame || stop.Time > Time.Now)
                continue;

            pendingStops.RemoveAt(i--);
            StopMove(stop.Horizontal);
        }

        noStopBefore = EarliestStop();
        if (pendingStops.Count == 0)
            Rest(FrameHook.LateUpdate);
        else if (noStopBefore > Time.Now)
            RestUntil(FrameHook.LateUpdate, noStopBefore);
    }

    float EarliestStop()
    {
        var earliest = pendingStops.Count == 0 ? float.NegativeInfinity : float.PositiveInfinity;
        foreach (var stop in pendingStops)
            earliest = Math.Min(earliest, stop.Time);
        return earliest;
    }

    static float Signed(float degrees) => degrees > 180 ? degrees - 360 : degrees < -180 ? degrees + 360 : degrees;

    void Head(Vector2 direction, float speed, EnemyBehavior.State moveState)
    {
        _direction = direction;
        MoveObject(direction * speed, moveState);
    }

    void StopMoveAfterDelay(float delay, bool horizontal, int chain)
    {
        var at = Time.Now + delay;
        noStopBefore = pendingStops.Count == 0 ? at : Math.Min(noStopBefore, at);
        pendingStops.Add(new(at, Time.Frame, chain, horizontal));
        Wake(FrameHook.LateUpdate);
    }

    void BeginTurn(float from, float? to)
    {
        StopRotate();
        if (to is { } target)
            turning = StartRoutine(SmoothRotation(from, target));
        Enemy?.SetState(EnemyBehavior.State.Idle);
    }

    IEnumerable<Wait> SmoothRotation(float from, float to)
    {
        for (var elapsed = 0f; elapsed < TurnSeconds; elapsed += Time.Delta)
        {
            TurnTo(Maths.SmoothStep(from, to, elapsed / TurnSeconds));
            yield return Wait.Frame;
        }
        TurnTo(to);
    }

    readonly record struct PendingStop(float Time, int Frame, int Chain, bool Horizontal);
}
