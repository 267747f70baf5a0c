using Tavlox.Blocks;
using Tavlox.Core;

namespace Tavlox.Objects;

public sealed partial class IABehaviour
{
    const float FootSpread = 0.6f;
    const float GroundReach = 0.4f;

    static readonly List<RayHit> sightLine = [];

    public float seeingDistance = 12;

    [NotCopied] Health? health;

    /// <summary>Half the opening of the cone of sight, in degrees.</summary>
    readonly float seeingAngle = 45;

    /// <summary><paramref name="distance"/> is squared. A player is told by its tag, with an id of -1.</summary>
    public bool CanSee(float distance, int objectID, Vector2 dir, SceneObject start, string tag)
    {
        var gaze = Transform.Right * Facing.X * (SceneObject.Tag == Tags.Player ? -1 : 1);
        if (distance > seeingDistance * seeingDistance || Vector2.Angle(dir, gaze) > seeingAngle)
            return false;

        Physics.RaycastAll(start.Transform.Position, dir, MathF.Sqrt(distance), Layers.InPlay, sightLine);
        foreach (var hit in sightLine)
        {
            var seen = hit.SceneObject;
            if (seen.IsWithin(SceneObject))
                continue;
            var isTarget = objectID == -1
                ? seen.Tag == tag || seen.Parent?.Tag == tag
                : seen.GetInParents<BlockManager>()?.BrickInst?.idBrickInstance == objectID;
            if (isTarget)
                return true;
            if (seen.Tag != Tags.NoShootable)
                return false;
        }
        return false;
    }

    public List<HoldLevelObjectInfo> GetNearbyGameObjects(int filterType, float range, bool OnlyMostClose)
    {
        if (GetMainCollider() is not { } own)
        {
            Log.Warning($"No collision collider of {SceneObject.Name} is found!");
            return [];
        }

        var found = NearbySearch.Around(SceneObject, own, filterType < 0 ? 0 : (PieceKinds)filterType, range);
        return OnlyMostClose && found.Count > 1 ? [found.MinBy(piece => piece.distance)] : found;
    }

    public bool IsGrounded()
    {
        if (GetMainCollider()?.Bounds is not { } box)
            return false;

        var sole = box.Center.XY - Transform.Up * (box.Extents.Y - GroundReach);
        var spread = Transform.Right * box.Extents.X * FootSpread;
        return HasGroundBelow(sole + spread) || HasGroundBelow(sole - spread);
    }

    // The program asks every frame whether its object still lives, so the health is kept rather than looked for.
    public bool LifeLessThan(int h) => (health.Exists ? health : health = Get<Health>())?.CurrentHealth < h;

    static bool HasGroundBelow(Vector2 point) => Physics.Raycast(point, Vector2.Down, 2 * GroundReach, Layers.Standable, out _);

    /// <summary>A piece of the level near an object, with its closest point.</summary>
    public readonly record struct HoldLevelObjectInfo(SceneObject gameObject, float distance, Vector2 position);
}
