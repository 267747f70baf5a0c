/*
 * Saves and deletes a level's ground in its two forms, polygons and cells. Polygon calls work on
 * the rows directly and keep the level's weight and last polygon id in step with them; cell calls
 * go through LevelEditing, by way of Place and Erase. A level has either real polygons or the
 * marker that says it has no ground, so saving a real polygon removes the marker.
 */
namespace Tavlox.Server.Levels;

/// <summary>The editor's saves of the ground: as polygons, or as batches of cells while a level has no polygon yet.</summary>
static class GroundCalls
{
    const int MaxPoints = 20_000;
    const int MaxCells = Level.NewWidth * Level.NewHeight;

    public static void Map(Routes routes)
    {
        routes.Post("ApiGroundPolygons/createOrPatchGroundPolygon", SavePolygon).Refused(Refusal.InAnswer);
        routes.Delete("ApiGroundPolygons/deleteGroundPolygon", DeletePolygon).Public().Refused(Refusal.InAnswer);
        routes.Post("ApiElements/createArrayElementsUsingInventory", CreateCells).Refused(Refusal.InResult);
        routes.Post("ApiElements/createDeleteArrayElementsUsingInventory", ReplaceCells).Refused(Refusal.InResult);
        routes.Delete("ApiElements/deleteListElementUsingInventory", DeleteCells).Refused(Refusal.InResult);
    }

    static object SavePolygon(Call call)
    {
        var level = LevelAccess.Editable(call);
        var id = call.Form.Int("IdGroundPolygon", GroundPolygon.MarkerId, LevelEditing.MaxId);
        if (id == GroundPolygon.MarkerId)
        {
            // The marker goes in only when the level has no polygon, itself included, so sending
            // it twice adds one row and it never joins real ground.
            if (!call.Db.Polygons.Any(polygon => polygon.LevelId == level.Id))
                call.Db.Add(new GroundPolygon { LevelId = level.Id, Id = id, Health = -1 });
            return Reply.Done;
        }

        var known = call.Db.Polygons.Find(level.Id, id);
        // Must be taken before Shape is replaced, since known and polygon are the same object. A
        // shape that goes from 1,000 to 1,500 characters weighs 1,400 and then 1,900, so the level
        // grows by 500; a new polygon counts in full.
        var weightBefore = known?.Weigh() ?? 0;
        var polygon = known ?? call.Db.Add(new GroundPolygon { LevelId = level.Id, Id = id }).Entity;
        polygon.Ghost = call.Form.Flag("Ghost");
        polygon.Health = call.Form.Int("Health", -1, ElementFields.MaxHealth);
        polygon.Shape = ReadShape(call, level);

        level.Grow(polygon.Weigh() - weightBefore);
        level.LastPolygonId = Math.Max(level.LastPolygonId, id);
        Remove(call, level, GroundPolygon.MarkerId);
        return Reply.Done;
    }

    // Whoever loads a level without ground asks for its marker to be deleted, guests too.
    static object DeletePolygon(Call call)
    {
        var id = call.Form.Int("IdGroundPolygon");
        var level = call.SignIn() ? LevelAccess.FindEditable(call, call.Form.Int("IdLevelData")) : null;
        // A guest, or a player who may not edit the level, has no level here: asking for the
        // marker is answered as done and changes nothing, while any other id is refused.
        Refusal.If(level is null && id != GroundPolygon.MarkerId, LevelAccess.NoSuchLevel);
        if (level is not null)
            Remove(call, level, id);
        return Reply.Done;
    }

    static void Remove(Call call, Level level, int id)
    {
        if (call.Db.Polygons.Find(level.Id, id) is not { } polygon)
            return;

        // The marker was added without growing the level, so it must not shrink it either.
        level.Grow(id == GroundPolygon.MarkerId ? 0 : -polygon.Weigh());
        call.Db.Remove(polygon);
    }

    static string ReadShape(Call call, Level level)
    {
        var shape = call.Form.Json<GroundShape>("PolygonsData");
        // Points are offsets, so each is checked after adding the position: in a level 150 wide
        // with a margin of 16, position 100 and offset 70 make 170, beyond 166, and are refused.
        // Null or empty Points fail the pattern first.
        Refusal.If(
            shape is not { Points.Length: > 0 and <= MaxPoints }
            || !level.Holds(shape.Pos.X, shape.Pos.Y)
            || !shape.Points.All(point => level.Holds(shape.Pos.X + point.X, shape.Pos.Y + point.Y)),
            "That is not an outline within the level.");
        return WireJson.Write(shape);
    }

    static object CreateCells(Call call)
    {
        var cells = call.Form.JsonList<Cell>("ListElement");
        Refusal.If(cells.Count == 0, "There are no cells to create.");
        // The first cell names the level for the whole batch, which is why an empty list is
        // refused beforehand; IdLevelData of the later cells is not read.
        var editor = new LevelEditing(call, LevelAccess.Editable(call, cells[0].IdLevelData));
        return new { ApiElement = LevelJson.Of(editor.Level, Place(call, editor, cells)[0]) };
    }

    static object ReplaceCells(Call call)
    {
        var editor = new LevelEditing(call, LevelAccess.Editable(call));
        Erase(editor, call.Form.JsonList<Cell>("ListElementDelete").Select(cell => cell.IdElement));
        // Writes the deletions before anything is placed, so that an id found in both lists is
        // free again.
        call.Db.SaveChanges();
        Place(call, editor, call.Form.JsonList<Cell>("ListElementCreate"));
        return Reply.Done;
    }

    static object DeleteCells(Call call)
    {
        var editor = new LevelEditing(call, LevelAccess.Editable(call, "ApiLevelDataIdLevelData"));
        // "[3,4,5]" becomes three ids, and "[]" becomes none, which erases nothing and still
        // succeeds.
        var ids = call.Form.Text("IdElement", 64 << 10).Trim('[', ']').Split(',', StringSplitOptions.RemoveEmptyEntries);
        Erase(editor, ids.Select(text => int.TryParse(text, out var id) ? id : throw new Refusal("That is not a list of ids.")));
        return Reply.Done;
    }

    /// <summary>
    /// The checks cover the whole batch before the first cell is placed. When an id is repeated,
    /// its first cell wins.
    /// </summary>
    static List<Element> Place(Call call, LevelEditing editor, List<Cell> cells)
    {
        Refusal.If(cells.Count > MaxCells, "Too many cells at once.");
        Refusal.If(cells.Exists(cell => cell.Rights != 0) && !call.IsDesigner, "Only a designer sets mission permissions.");
        Refusal.If(cells.Exists(cell => cell.Health is < -1 or > ElementFields.MaxHealth), "That is not a cell's health.");
        return [.. cells.DistinctBy(cell => cell.IdElement)
            .Select(cell => editor.Place(cell.IdElement, ObjectEntry.GroundId, cell.CopyTo))];
    }

    // Cells that the game rebuilt from a polygon are numbered from 0, so their ids may be those of objects.
    static void Erase(LevelEditing editor, IEnumerable<int> ids)
    {
        // Takes at most 7,500 distinct ids, a full new grid of 150 by 50. Ids that are gone or
        // belong to something other than ground are passed over.
        foreach (var id in ids.Distinct().Take(MaxCells))
        {
            if (editor.Find(id) is { Type: ObjectEntry.GroundId } cell)
                editor.Remove(cell);
        }
    }

    sealed record Cell(int IdElement, int IdLevelData, int Health, int WasPlacedByLD, int Ghost, float PositionX, float PositionY)
    {
        /// <summary>
        /// The flags arrive as numbers, and anything but 0 sets the right: Ghost 1 with
        /// WasPlacedByLD 0 gives Ghost alone.
        /// </summary>
        public MissionRights Rights =>
            (Ghost == 0 ? 0 : MissionRights.Ghost) | (WasPlacedByLD == 0 ? 0 : MissionRights.WasPlaceByLD);

        public void CopyTo(Element element)
        {
            (element.X, element.Y) = (PositionX, PositionY);
            (element.Layer, element.Health, element.Rights) = (Element.MainLayer, Health, Rights);
        }
    }
}
