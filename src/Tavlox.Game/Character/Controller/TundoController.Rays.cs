using Tavlox.Core;

namespace Tavlox.Character;

public sealed partial class TundoController
{
    const float Negligible = 0.001f;
    const int AutomaticRayCount = -1;

    // As shares of half the box's shorter side: a move longer than the first keeps the centre the second away from anything.
    const float FastMoveShare = 0.5f;
    const float CoreClearanceShare = 0.7f;
    const int AnticipationRays = 3;

    static readonly List<Collider> obstacles = [];
    static readonly List<RayHit> hits = [];

    // What one controller's move touched, from its rays to its handling of the contacts; shared, as it is read nowhere else.
    static readonly List<Collider> collidingObjects = [];
    static int movedAtFrame;

    /// <summary>Two fewer rays than this are cast to each side; -1 takes the count from the box.</summary>
    public int overrideNumberOfHorizontalRays = AutomaticRayCount;

    /// <summary>Rays cast up and down; -1 takes the count from the box.</summary>
    public int overrideNumberOfVerticalRays = AutomaticRayCount;

    Vector2 centre, up, right, half;
    bool isDormant;

    void CountRays()
    {
        MeasureBox();
        if (overrideNumberOfHorizontalRays == AutomaticRayCount)
            overrideNumberOfHorizontalRays = Math.Max(4, (int)(2 * half.Y));
        if (overrideNumberOfVerticalRays == AutomaticRayCount)
            overrideNumberOfVerticalRays = Math.Max(2, (int)(2 * half.X));
    }

    void MeasureBox()
    {
        var size = boxCollider.Size * boxCollider.Transform.Scale.XY;
        half = new Vector2(Math.Abs(size.X), Math.Abs(size.Y)) / 2;
        centre = boxCollider.Transform.ToWorld(boxCollider.Offset);
        right = Transform.Right;
        up = right.Perpendicular;
    }

    void CheckCollisions()
    {
        collidingObjects.Clear();
        crush = Crush.None;
        MeasureBox();
        GatherObstacles(nextPositionDelta.Length + GroundRayMargin);

        CheckSide(Side.Left);
        CheckSide(Side.Right);
        CheckCeiling();
        CheckGround();
        CheckBuried();
        Anticipate();
    }

    void GatherObstacles(float reach)
    {
        var span = 2 * (half.Length + reach);
        var mask = PlatformMask.IsEmpty ? PlatformMask : PlatformMask.With(Layers.NoCollisionWithCharacters);
        Physics.FindNear(Rect.Around(centre, new Vector2(span, span)), mask, obstacles);
        for (var i = obstacles.Count - 1; i >= 0; i--)
        {
            var other = obstacles[i];
            var isPassable = other.Layer == Layers.NoCollisionWithCharacters;
            if (isPassable && !other.IsTrigger)
                Physics.IgnoreCollision(boxCollider, other);
            if (isPassable || other.SceneObject.IsWithin(SceneObject) || IsRespawningPlayer(other))
                obstacles.RemoveAt(i);
        }
    }

    /// <summary>Fills <see cref="hits"/> from rays spread evenly across the middle of the box, none at its ends.</summary>
    bool CastFan(Vector2 halfSpan, int count, Vector2 direction, float length, LayerMask mask)
    {
        hits.Clear();
        for (var i = 1; i <= count; i++)
        {
            if (Cast(centre + halfSpan * (2f * i / (count + 1) - 1), direction, length, mask, out var hit))
                hits.Add(hit);
        }
        return hits.Count > 0;
    }

    static bool Cast(Vector2 origin, Vector2 direction, float length, LayerMask mask, out RayHit nearest)
    {
        nearest = default;
        foreach (var obstacle in obstacles)
        {
            if (mask.Contains(obstacle.Layer) && obstacle.BlocksFrom(-direction)
                && obstacle.Raycast(origin, direction, length, out var hit))
                (nearest, length) = (hit, hit.Distance);
        }
        return nearest.Collider != null;
    }

    /// <summary>Drops the hits that lie well behind the nearest, which belong to another surface.</summary>
    static RayHit KeepNearestSurface(float depth)
    {
        var nearest = hits[0];
        foreach (var hit in hits)
        {
            if (hit.Distance < nearest.Distance)
                nearest = hit;
        }
        for (var i = hits.Count - 1; i >= 0; i--)
        {
            if (hits[i].Distance > nearest.Distance + depth)
                hits.RemoveAt(i);
        }
        return nearest;
    }

    // Catches the corners that a fast diagonal move would slip past between the side and the ground rays.
    void Anticipate()
    {
        var (length, slimmest) = (nextPositionDelta.Length, Math.Min(half.X, half.Y));
        if (length <= slimmest * FastMoveShare)
            return;

        var (direction, clearance) = (nextPositionDelta / length, slimmest * CoreClearanceShare);
        if (CastFan(direction.Perpendicular * slimmest, AnticipationRays, direction, length + clearance, PlatformMask))
            nextPositionDelta = direction * Math.Max(0, KeepNearestSurface(0).Distance - clearance);
    }

    float PlannedAlong(Vector2 direction) => Vector2.Dot(nextPositionDelta, direction);

    void LimitMove(Vector2 direction, float room) => nextPositionDelta -= direction * Math.Max(0, PlannedAlong(direction) - room);

    void Shift(Vector2 offset)
    {
        if (offset.LengthSquared <= Negligible * Negligible)
            return;

        Transform.Position += offset;
        centre += offset;
    }

    /// <summary>How fast the object that a collider belongs to moves through the world.</summary>
    static Vector2 SurfaceSpeed(Collider surface) => surface.GetInParents<PhysicController>()?.WorldVelocity ?? default;
}
