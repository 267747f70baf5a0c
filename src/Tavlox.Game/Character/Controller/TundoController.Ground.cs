using Tavlox.Core;

namespace Tavlox.Character;

public sealed partial class TundoController
{
    const float GroundTolerance = 0.05f;
    const float GroundRayMargin = 0.6f;
    const float CeilingRayMargin = 0.1f;
    const float SurfaceDepth = 0.3f;
    const float SteepestWalkableAngle = 50;
    const float SlipperyAngle = 10;
    const float SlopeFrictionFactor = 4;
    const float LeastFloorSpeed = 0.1f;
    const float FastestGuidingFloor = 15;

    // Going downhill, the ground may drop by this much for each unit run before the body leaves it.
    const float SteepestFollowedDrop = 1.3f;

    // Feet further below the top of a one-way platform than this share of the half height have not made it.
    const float OneWayStepShare = 0.5f;

    /// <summary>How long the ground rays ignore one-way platforms after the head went through one.</summary>
    public float timeSinceCeilingTouchedToPreventPlatformSnapping = 0.1f;

    /// <summary>The body stands on a pipe, which it follows at any angle.</summary>
    [NotCopied] public bool isGripSurface;

    // What the animator was last given, and when.
    bool? groundedShown;
    int groundedShownAt;

    Vector2 movingFloorSpeed;
    Collider? floor;
    Vector2 floorPosition;
    float oneWaySnapDelay;

    public float GroundMedianAngle { get; private set; }

    Vector2 SlopeReference => GravityStatus && Physics.Gravity != default ? -Physics.Gravity.Normalized : up;
    float RisingSpeed => Vector2.Dot(WorldSpeed, up);

    /// <summary>Whether there is ground within a distance of the feet.</summary>
    public bool HasGroundWithin(float distance)
    {
        MeasureBox();
        GatherObstacles(distance);
        return CastFan(right * half.X, overrideNumberOfVerticalRays, -up, half.Y + distance, PlatformMask);
    }

    void CheckGround()
    {
        var mask = oneWaySnapDelay > 0 ? PlatformMask & ~Layers.OneWay : PlatformMask;
        var length = half.Y + GroundRayMargin + Math.Max(0, PlannedAlong(-up));
        if (CastFan(right * half.X, overrideNumberOfVerticalRays, -up, length, mask) && DropMissedOneWayHits())
            MeetGround(KeepNearestSurface(SurfaceDepth));
        else
            LeaveGround();

        State.IsFalling = !State.IsGrounded;
        ShowGrounded(State.IsGrounded);
    }

    // Nothing else gives the animator this value but its own restart, so an unchanged one need not be looked up by name.
    void ShowGrounded(bool isGrounded)
    {
        if (groundedShown == isGrounded && groundedShownAt == Animator.Restarts)
            return;

        groundedShown = null;
        if (enemyAnimator is not { IsRunning: true })
            return;

        enemyAnimator.SetBool("grounded", isGrounded);
        (groundedShown, groundedShownAt) = (isGrounded, Animator.Restarts);
    }

    bool DropMissedOneWayHits()
    {
        for (var i = hits.Count - 1; i >= 0; i--)
        {
            var depth = half.Y - hits[i].Distance;
            var isMissed = depth > half.Y * OneWayStepShare || (depth > GroundTolerance && RisingSpeed > Negligible);
            if (isMissed && Layers.OneWay.Contains(hits[i].Collider.Layer))
                hits.RemoveAt(i);
        }
        return hits.Count > 0;
    }

    void MeetGround(RayHit ground)
    {
        var gap = ground.Distance - half.Y;
        var isRising = RisingSpeed > Negligible;
        isGripSurface = ground.SceneObject.Name.Contains("Pipe", StringComparison.Ordinal);
        GroundMedianAngle = SimulatedPhysicUtils.MeanAngle(hits, SlopeReference);
        collidingObjects.Add(ground.Collider);

        if (SimulatedPhysicUtils.AreWeightlessAndNotClosingIn(this, ground.Collider, -up))
        {
            State.IsCollidingBelow = gap <= GroundTolerance;
            return;
        }

        // A body on its way up past a ledge is lifted clear of it, but has not landed.
        State.IsCollidingBelow = isRising ? State.WasGroundedLastFrame && gap <= GroundTolerance : gap <= FollowedGap();
        if (gap < 0 || (State.IsGrounded && !isRising && GravityStatus))
            Shift(up * -gap);
        if (!State.IsGrounded)
        {
            ApproachGround(ground.Collider, gap);
            return;
        }

        StandOn(ground.Collider);
        if (isRising)
            return;

        // The fall is taken out before the turn as well, or a slope would turn some of it into a slide.
        SettleOnFloor();
        TurnToGround();
        SettleOnFloor();
    }

    float FollowedGap()
    {
        if (!State.WasGroundedLastFrame || !GravityStatus)
            return GroundTolerance;

        // A floor that moves by its transform is found to have dropped only afterwards.
        var floorDrop = floor.Exists && floor.Body != null ? Vector2.Dot(floorPosition - floor.Transform.Position.XY, up) : 0;
        var followed = Math.Abs(velocity.X) * SteepestFollowedDrop * Time.Delta
            + Maths.Clamp(floorDrop, 0, FastestGuidingFloor * Time.Delta);
        return GroundTolerance + Math.Min(followed, GroundRayMargin);
    }

    void SettleOnFloor()
    {
        nextPositionDelta += up * (Vector2.Dot(movingFloorSpeed, up) * Time.Delta - PlannedAlong(up));
        stopVerticalMovement = true;
    }

    void ApproachGround(Collider ground, float gap)
    {
        (surfaceFriction, movingFloorSpeed, floor) = (0, default, null);
        LimitMove(-up, Math.Max(0, gap - Math.Min(0, Vector2.Dot(SurfaceSpeed(ground), up)) * Time.Delta));
    }

    void LeaveGround()
    {
        State.IsCollidingBelow = isGripSurface = false;
        (surfaceFriction, movingFloorSpeed, floor) = (0, default, null);
        if (GravityStatus && RotateFalling)
            TurnTo(GravityAngle, instant: true);
    }

    void TurnToGround()
    {
        if (!GravityStatus)
            return;

        var slope = Math.Abs(GroundMedianAngle);
        if (slope <= SteepestWalkableAngle || isGripSurface)
            TurnTo(MathF.Round(GravityAngle + GroundMedianAngle), instant: false);
        else if (slope >= 90)
            TurnTo(GravityAngle, instant: true);
    }

    void StandOn(Collider ground)
    {
        var physics = ground.GetInParents<PhysicController>();
        surfaceFriction = physics?.FrictionUnderfoot ?? DefaultSurfaceFriction;
        if (Math.Abs(GroundMedianAngle) > SlipperyAngle)
            surfaceFriction *= SlopeFrictionFactor;

        var speed = GravityStatus ? FloorSpeed(ground, physics) : default;

        // A rider keeps its footing when the floor starts, stops or turns; one that lands brings its own speed along.
        if (State.WasGroundedLastFrame)
            nextPositionDelta += (speed - movingFloorSpeed) * Time.Delta;
        (movingFloorSpeed, floor, floorPosition) = (speed, ground, ground.Transform.Position);
    }

    Vector2 FloorSpeed(Collider ground, PhysicController? physics)
    {
        if (physics?.WorldVelocity is { LengthSquared: > 0 } reported)
            return reported;

        // Platforms on a path are moved by their transform and report no velocity.
        var measured = ground == floor && ground.Body != null
            ? (ground.Transform.Position.XY - floorPosition) / Time.Delta : default;
        return measured.Length is > LeastFloorSpeed and < FastestGuidingFloor ? measured : default;
    }

    void CheckCeiling()
    {
        var length = half.Y + CeilingRayMargin + Math.Max(0, PlannedAlong(up));
        if (RisingSpeed > Negligible && IsPassingThroughOneWay())
            oneWaySnapDelay = timeSinceCeilingTouchedToPreventPlatformSnapping;

        if (CastFan(right * half.X, overrideNumberOfVerticalRays, up, length, PlatformMask))
            MeetCeiling(KeepNearestSurface(SurfaceDepth));
        else
            State.HoldingPlayer = false;
    }

    bool IsPassingThroughOneWay()
    {
        foreach (var obstacle in obstacles)
        {
            if (Layers.OneWay.Contains(obstacle.Layer) && obstacle.Raycast(centre, up, half.Y + CeilingRayMargin, out _))
                return true;
        }
        return false;
    }

    void MeetCeiling(RayHit ceiling)
    {
        var gap = ceiling.Distance - half.Y;
        State.IsCollidingAbove = gap <= CeilingRayMargin;
        State.HoldingPlayer = State.IsCollidingAbove && State.IsGrounded && IsPlayer && ceiling.Collider.Layer == Layers.Player;
        if (State.IsCollidingAbove)
            collidingObjects.Add(ceiling.Collider);
        if (SimulatedPhysicUtils.AreWeightlessAndNotClosingIn(this, ceiling.Collider, up))
            return;

        if (gap < 0 && !State.IsGrounded)
            Shift(up * gap);
        LimitMove(up, Math.Max(0, gap));
        if (State.IsCollidingAbove && RisingSpeed > Negligible)
        {
            stopVerticalMovement = true;
            character?.StopVelocityIfJumping();
        }
    }
}
