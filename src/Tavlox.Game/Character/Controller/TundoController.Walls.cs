using Tavlox.Core;

namespace Tavlox.Character;

public sealed partial class TundoController
{
    // A wall this near is touched.
    const float WallTolerance = 0.03f;

    // How far beyond the box the character feels for a wall to grip.
    const float ProbeReach = 0.3f;

    /// <summary>Degrees from level of what the body last touched at its side.</summary>
    [NotCopied] public float TouchingWallAngle;

    [NotCopied] public Collider? ClimbedObject { get; set; }

    public Vector2 ClimbedWallSpeed { get; private set; }

    int FacingSign => Transform.LocalScale.X > 0 ? 1 : -1;

    // On a pipe, what counts as a wall turns with the body.
    Vector2 WallReference => isGripSurface && State.IsGrounded ? up : SlopeReference;

    /// <summary>Feels for a wall ahead, at a share of the box's height. Gives the facing sign, or 0 for no wall.</summary>
    public int IsCollidingOnSides(float heightRayCoef, bool setClimbedObject = false) =>
        IsCollidingOnSides(out _, heightRayCoef, setClimbedObject);

    public int IsCollidingOnSides(out float dist, float heightRayCoef, bool setClimbedObject)
    {
        dist = 0;
        if (!ProbeAhead(heightRayCoef, out var wall))
            return 0;

        dist = wall.Distance - half.X;
        if (setClimbedObject)
            (ClimbedObject, TouchingWallAngle) = (wall.Collider, Vector2.SignedAngle(-Physics.Gravity, wall.Normal));
        return FacingSign;
    }

    /// <summary>Where the body's centre line would stand against the wall ahead; null without a wall.</summary>
    public Vector2? GetClosestPointOnWall(float heightRayCoef) =>
        ProbeAhead(heightRayCoef, out var wall) ? wall.Point - right * (FacingSign * half.X) : null;

    public bool CanClimbSurface(int isCollidingOnSides)
    {
        if (State.IsGrounded || State.IsCollidingAbove || character is { BehaviorState.JustStartedJumping: true }
            || isCollidingOnSides == 0 || !ClimbedObject.Exists)
            return false;

        return ClimbedObject.Layer == Layers.Platforms || (ClimbedObject.Layer == Layers.Player
            && ClimbedObject.Get<CharacterBehavior>()?.GetCurrentState() == CharacterStates.WALL_CLIMB);
    }

    bool ProbeAhead(float heightRayCoef, out RayHit wall)
    {
        MeasureBox();
        GatherObstacles(ProbeReach);
        var origin = centre + up * (half.Y * (2 * heightRayCoef - 1));
        return Cast(origin, right * FacingSign, half.X + ProbeReach, PlatformMask, out wall);
    }

    void CheckSide(Side side)
    {
        var outwards = side == Side.Left ? -right : right;
        var length = half.X + WallTolerance + Math.Max(0, PlannedAlong(outwards));
        if (!CastFan(up * half.Y, overrideNumberOfHorizontalRays - 2, outwards, length, PlatformMask))
            return;

        var isWall = KeepOnlyWallsIfAny();
        var hit = KeepNearestSurface(WallTolerance);
        var gap = hit.Distance - half.X;
        if (gap <= WallTolerance)
            TouchSide(side, hit, isWall);

        // A slope is left to the ground rays.
        if ((isWall || !State.IsGrounded) && !SimulatedPhysicUtils.AreWeightlessAndNotClosingIn(this, hit.Collider, outwards))
            HoldBack(outwards, hit.Collider, gap);
    }

    bool KeepOnlyWallsIfAny()
    {
        var walls = 0;
        for (var i = 0; i < hits.Count; i++)
        {
            if (Vector2.Angle(WallReference, hits[i].Normal) >= Parameters.MaximumSlopeAngle)
                hits[walls++] = hits[i];
        }
        if (walls > 0)
            hits.RemoveRange(walls, hits.Count - walls);
        return walls > 0;
    }

    void TouchSide(Side side, RayHit hit, bool isWall)
    {
        TouchingWallAngle = SimulatedPhysicUtils.MeanAngle(hits, WallReference);
        State.IsCollidingLeft |= side == Side.Left;
        State.IsCollidingRight |= side == Side.Right;
        collidingObjects.Add(hit.Collider);

        if (isWall && hit.Distance < compressionCoefStart * half.X)
            crush = Crush.Squeezed;
        if (character is { BehaviorState.WallClimb: true } && FacingSign > 0 == (side == Side.Right))
            ClimbedObject = hit.Collider;
        UpdatePushing(side, hit.Collider);
    }

    void HoldBack(Vector2 outwards, Collider wall, float gap)
    {
        var approach = PlannedAlong(outwards);
        if (gap < 0)
            Shift(outwards * gap);
        if (approach < -Negligible)
            return;

        // What is being pushed, or climbed as it moves, makes room.
        var retreat = wall == pushedObject || wall == ClimbedObject ? Vector2.Dot(SurfaceSpeed(wall), outwards) : 0;
        LimitMove(outwards, Math.Max(0, gap) + Math.Max(0, retreat) * Time.Delta);
        if (gap > WallTolerance || State.IsPushing)
            return;

        ReleaseHeldForces();
        stopHorizontalMovement |= velocity.X != 0 && !State.IsWallJumping;
    }
}
