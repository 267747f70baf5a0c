/*
 * Turns the painted cells into terrain pieces, one per traced outline. ReInitializeAll calls
 * Rebuild only when builtFrom differs from the present state. Rebuild sets the old pieces aside as
 * stale, and CreateAll then takes back those whose outline matches and clones the template for the
 * rest. Whatever is left in stale is deleted.
 */
namespace Tavlox.Level;

public sealed partial class LevelGround
{
    static readonly Color GhostTint = new(1, 1, 1, LevelObjectInstance.GhostAlpha);

    // What the pieces in Instances were last built from.
    static (int Revision, SceneObject? Template, int Pieces) builtFrom;

    // The outline as it was traced, in the world: whole numbers, which compare exactly.
    List<Vector2> tracedOutline = [];

    /// <summary>Brings the pieces in line with the cells. A piece whose outline is unchanged is kept as it is.</summary>
    public static void ReInitializeAll()
    {
        if (builtFrom != (Object.Revision, LevelHooks.Host.GroundTemplate, Instances.Count))
            Rebuild();

        foreach (var piece in Instances)
            piece.sm.FollowLevel();
        GroundSaver.AdoptCellGround();
    }

    static void Rebuild()
    {
        // Pieces cloned from another template must not be kept, even where their outline still
        // matches.
        if (builtFrom.Template != null && builtFrom.Template != LevelHooks.Host.GroundTemplate)
            DeleteAllWithoutObjects();

        // Clears the UsedForOutline marks of the last trace; with them set, IsStart would refuse
        // those cells and their ground would get no piece.
        Object.ReInitializeAll();
        List<LevelGround> stale = [.. Instances];
        Instances.Clear();
        CreateAll(NormalPlane, stale);
        CreateAll(GhostPlane, stale);
        stale.ForEach(piece => piece.Delete(false));
        // Has to come last, because deleting a stale piece resets builtFrom.
        builtFrom = (Object.Revision, LevelHooks.Host.GroundTemplate, Instances.Count);
    }

    static void CreateAll(int plane, List<LevelGround> stale)
    {
        foreach (var tile in GridManager.Grid)
        {
            if (!OutlineTracer.IsStart(tile, plane))
                continue;

            var outline = OutlineTracer.Trace(tile, plane).ConvertAll(corner => corner + tile.WorldPos);
            if (!TryKeep(outline, plane, stale))
                CreatePiece(outline, plane);
        }
    }

    static bool TryKeep(List<Vector2> outline, int plane, List<LevelGround> stale)
    {
        int index = stale.FindIndex(piece => piece.ghost == plane && piece.tracedOutline.SequenceEqual(outline));
        if (index < 0)
            return false;

        Instances.Add(stale[index]);
        stale.RemoveAt(index);
        return true;
    }

    static void CreatePiece(List<Vector2> outline, int plane)
    {
        var piece = (LevelHooks.Host.GroundTemplate ?? GroundTemplates.Fallback).Clone().Require<LevelGround>();
        piece.ghost = plane;
        piece.tracedOutline = outline;
        piece.TerrainRenderer.SortingLayer = plane == GhostPlane ? SortingLayerNames.GhostObjects : SortingLayerNames.Default;
        piece.TerrainRenderer.Color = plane == GhostPlane ? GhostTint : LevelHooks.Host.GroundTint;
        piece.TerrainRenderer.Style = LevelHooks.Host.GroundStyle;
        // Passes a copy, since Points becomes relative to the piece's position while tracedOutline
        // must stay in world coordinates for TryKeep.
        piece.ReInitialize([.. outline]);
    }
}
