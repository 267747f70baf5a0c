/*
 * Gathers the colliders in a circle around the searcher, maps each to the piece it belongs to, and
 * keeps the pieces that are close enough and not underfoot. Around drives the search, PieceOf
 * sorts a collider into a piece and its kind, and CheckComponentByCollider2D makes the climb from
 * collider to piece. Nothing is kept between calls, so each search sees the level as it is.
 */
using Tavlox.Blocks;
using Tavlox.Character;
using Tavlox.Core;
using Tavlox.Level;

namespace Tavlox.Objects;

/// <summary>Finds the pieces of the level that an object can reach, to hang on them or throw them.</summary>
static class NearbySearch
{
    /// <summary>
    /// Colliders wholly outside this circle are not measured, whatever range the caller passes.
    /// </summary>
    const float SearchRadius = 12;

    public static List<IABehaviour.HoldLevelObjectInfo> Around(SceneObject searcher, Collider own, PieceKinds excluded,
        float range)
    {
        var candidates = new List<Collider>();
        Physics.OverlapCircleAll(searcher.Transform.Position, SearchRadius, Layers.InPlay, candidates);

        var found = new List<IABehaviour.HoldLevelObjectInfo>();
        foreach (var collider in candidates.Where(collider => !collider.SceneObject.IsWithin(searcher)))
        {
            // A piece with several colliders is listed once, with the gap of the first one that
            // passes, which need not be the nearest.
            if (PieceOf(collider) is not var (piece, kind) || excluded.HasFlag(kind)
                || found.Exists(known => known.gameObject == piece))
                continue;

            var gap = Physics.Distance(collider, own);
            if (!gap.IsValid || gap.Distance > range)
                continue;

            // Between two upright boxes the gap is as narrow at the feet as anywhere, and feet would count as underfoot.
            Vector2 nearest = collider is BoxCollider ? collider.Bounds.ClosestPoint(searcher.Transform.Position) : gap.PointA;
            if (!IsUnderfoot(nearest - searcher.Transform.Position.XY))
                found.Add(new(piece, gap.Distance, nearest));
        }
        return found;
    }

    /// <summary>The component that a collider stands for: colliders hang up to two levels below their piece.</summary>
    public static T? CheckComponentByCollider2D<T>(Collider collider) where T : class
    {
        var parent = collider.SceneObject.Parent;
        return collider.Get<T>() ?? parent?.Get<T>()
            ?? (parent?.Name.StartsWith("ColliderGFX") == true ? parent.Parent?.Get<T>() : null);
    }

    /// <summary>
    /// More than half a unit below, in a cone twice as wide as deep: (1.5, -1) counts since 0.75
    /// &lt; 1, (2.5, -1) does not since 1.25 &gt; 1.
    /// </summary>
    static bool IsUnderfoot(Vector2 offset) => offset.Y < -0.5f && MathF.Abs(offset.X) / 2 < -offset.Y;

    static (SceneObject, PieceKinds)? PieceOf(Collider collider)
    {
        // Pipes come before the trigger check, so a pipe's trigger collider still counts as
        // terrain.
        if (CheckComponentByCollider2D<LevelPipe>(collider) is { } pipe)
            return (pipe.SceneObject, PieceKinds.Terrain);
        if (collider.IsTrigger)
            return null;
        if (CheckComponentByCollider2D<LevelGround>(collider) is { } ground)
            return (ground.SceneObject, PieceKinds.Terrain);
        if (CheckComponentByCollider2D<DynamicBody>(collider)?.SceneObject is not { } piece)
            return null;

        return piece.Get<BlockManager>()?.BrickInst?.levelObject?.type switch
        {
            BrickType.OBJECT when !IsGadget(piece) => (piece, PieceKinds.Objects),
            BrickType.IA => (piece, PieceKinds.Enemies),
            null when piece.Has<PlayerBounds>() => (piece, PieceKinds.Characters),
            _ => null,
        };
    }

    static bool IsGadget(SceneObject piece) =>
        piece.Components.Any(component => component is Jumper or Teleporter or Coin or Stimpack or TimeModifier or Graviton);
}
