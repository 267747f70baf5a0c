namespace Tavlox.Level;

/// <summary>
/// Keeps the server's ground equal to the pieces. The level's polygon list is what the server will hold once the requests
/// sent so far, which reach it in order, are through.
/// </summary>
public static class GroundSaver
{
    // A polygon's points come back from the server as rounded text.
    const float Tolerance = 0.001f;

    static LevelData Level => Settings.levelData;

    public static void Save(List<LevelGround.Object> painted, List<LevelGround.Object> erased)
    {
        if (LevelGround.Instances.Count > 0 || Level.lastGroundPolygonId > 0)
            UpdatePolygonGround();
        else
            LevelHooks.Store.CreateAndDelete(painted, erased, SaveFailure.ReopenLevel(Level));
    }

    /// <summary>A level that only has cell records gets its polygons when its author opens it.</summary>
    public static void AdoptCellGround()
    {
        if (Level.groundPolygonData == null && LevelGround.Instances.Count > 1 && EditPlayStateMachine.LevelIsEdited
            && !Settings.InMission)
            UpdatePolygonGround();
    }

    /// <summary>Sends the pieces that differ from every saved polygon, and deletes the polygons left over.</summary>
    public static void UpdatePolygonGround()
    {
        var saved = (Level.groundPolygonData ??= new GroundPolygonList()).Grounds;
        var unclaimed = saved.ToList();
        var changed = LevelGround.Instances.Where(piece => !ClaimUnchanged(piece, unclaimed)).ToList();

        foreach (var piece in changed)
            Send(piece, saved, unclaimed);

        // Without any polygon the server's old cell records would count again, so the marker goes before the last one does.
        if (LevelGround.Instances.Count == 0)
            KeepMarker(saved, unclaimed);

        foreach (var polygon in unclaimed)
        {
            saved.Remove(polygon);
            LevelHooks.Store.Delete(polygon, SaveFailure.ReopenLevel(Level));
        }
    }

    static bool ClaimUnchanged(LevelGround piece, List<GroundPolygon> unclaimed)
    {
        if (unclaimed.Find(polygon => HasOutlineOf(polygon, piece)) is not { } same)
            return false;

        piece.GroundPolygonId = same.ID;
        return unclaimed.Remove(same);
    }

    static bool HasOutlineOf(GroundPolygon polygon, LevelGround piece) =>
        polygon.Ghost == piece.ghost && polygon.Points.Count == piece.Points.Count && Near(polygon.Pos, piece.Position)
        && polygon.Points.Zip(piece.Points, Near).All(near => near);

    static bool Near(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < Tolerance;

    /// <summary>Saves a piece over a polygon that no piece has kept, or else under a new id.</summary>
    static void Send(LevelGround piece, List<GroundPolygon> saved, List<GroundPolygon> unclaimed)
    {
        if (unclaimed.Find(polygon => polygon.ID != GroundPolygon.EmptyMarkerId) is { } replaced)
        {
            unclaimed.Remove(replaced);
            saved.Remove(replaced);
            piece.GroundPolygonId = replaced.ID;
        }
        else
        {
            piece.GroundPolygonId = Level.lastGroundPolygonId = saved.Select(known => known.ID)
                .Append(Level.lastGroundPolygonId).Max() + 1;
        }

        var outline =
            new GroundPolygon(piece.Points, piece.Position, piece.ghost, piece.GroundPolygonId, LevelGround.Object.FullHealth);
        saved.Add(outline);
        LevelHooks.Store.Save(outline, SaveFailure.ReopenLevel(Level));
    }

    static void KeepMarker(List<GroundPolygon> saved, List<GroundPolygon> unclaimed)
    {
        if (unclaimed.RemoveAll(polygon => polygon.ID == GroundPolygon.EmptyMarkerId) > 0)
            return;

        saved.Add(new GroundPolygon { ID = GroundPolygon.EmptyMarkerId });
        LevelHooks.Store.Save(null, SaveFailure.ReopenLevel(Level));
    }
}
