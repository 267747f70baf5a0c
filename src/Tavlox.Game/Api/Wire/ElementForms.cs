/*
 * Builds the forms that create, change and delete the open level's objects, pipes, ground cells
 * and ground polygons. Created and Updated write the fields that elements share, and the public
 * methods add what their kind needs. The level id and the design state are read from Settings at
 * the moment a form is built, so the right level must be open by then. The key for the level
 * differs between forms, IdLevelData in some and ApiLevelDataIdLevelData in others, so one can't
 * be copied to the other.
 */
using Tavlox.Core;
using Tavlox.Level;

namespace Tavlox.Api;

/// <summary>The form fields that save the open level's elements. The server knows them by these exact spellings.</summary>
static class ElementForms
{
    /// <summary>
    /// LevelReader tests elements against this number and PipeType to tell ground and pipes from
    /// placed objects, so saving and loading must agree on both.
    /// </summary>
    public const int GroundType = 2001;
    public const int PipeType = 3001;

    const int GroundLayer = 2;
    const int PipeLayer = 0;
    const int PipeHealth = -1;

    /// <summary>
    /// Falls back to 0 when no level is open.
    /// </summary>
    static int LevelId => Settings.levelData?.iD ?? 0;
    static bool IsDesigning => Settings.state == Settings.State.God;

    /// <summary>
    /// Takes each statistic from the variant if there is one, else from the placed object.
    /// Position, rotation, layer and program are the placed object's own.
    /// </summary>
    public static Form Create(LevelObjectInstance placed)
    {
        // A variant is stored as its base entry with the variant's own statistics.
        var variant = placed.levelObject?.custom;
        // A variant with referenceID 12 is sent as type 12, whatever type the placed object
        // carries.
        var type = variant?.referenceID ?? placed.BrickParent_idBrickParent;
        var fields = Created(placed.idBrickInstance, type, placed.l, variant?.health ?? placed.health, new(placed.x, placed.y));
        fields.Add("Gravity", variant?.gravity ?? placed.gravity);
        fields.Add("RotationY", placed.f);
        fields.Add("RotationZ", placed.r);
        fields.Add("MoveSpeed", variant?.moveSpeed ?? placed.moveSpeed);
        fields.Add("FireSpeed", variant?.fireSpeed ?? placed.fireSpeed);
        fields.Add("CodeBlock", Json.Write(placed.blockList));
        // The two branches exclude each other: while designing, the permissions are sent and the
        // variant's id is not. Otherwise the id is sent, but only if it is above 0.
        if (IsDesigning)
            AddPermissions(fields, placed);
        else if (variant is { iD: > 0 })
            fields.Add("ApiPrefabObjectIdPrefabObject", variant.iD);
        return fields;
    }

    /// <summary>
    /// Sends neither the type nor the program, which Program sends on its own. The statistics come
    /// from the placed object itself, not from a variant as in Create.
    /// </summary>
    public static Form Update(LevelObjectInstance placed)
    {
        var fields = Updated(placed.idBrickInstance, placed.l, placed.health, new(placed.x, placed.y));
        fields.Add("RotationY", placed.f);
        fields.Add("RotationZ", placed.r);
        fields.Add("Gravity", placed.gravity);
        fields.Add("MoveSpeed", placed.moveSpeed);
        fields.Add("FireSpeed", placed.fireSpeed);
        if (IsDesigning)
            AddPermissions(fields, placed);
        return fields;
    }

    public static Form Program(LevelObjectInstance placed) => new()
    {
        { "IdElement", placed.idBrickInstance }, { "IdLevelData", LevelId }, { "CodeBlock", Json.Write(placed.blockList) },
    };

    public static Form Delete(int id) => new() { { "IdElement", id }, { "ApiLevelDataIdLevelData", LevelId } };

    public static Form Create(LevelPipe pipe) =>
        WithPath(Created(pipe.ID, PipeType, PipeLayer, PipeHealth, pipe.Transform.Position), pipe);

    public static Form Update(LevelPipe pipe) => WithPath(Updated(pipe.ID, PipeLayer, PipeHealth, pipe.Transform.Position), pipe);

    public static Form Create(LevelGround.Object cell) => Created(cell.ID, GroundType, GroundLayer, cell.Health, cell.Pos);

    public static Form Update(LevelGround.Object cell) => Updated(cell.ID, GroundLayer, cell.Health, cell.Pos);

    /// <summary>
    /// Puts all ids in one field as a JSON array: cells 4 and 7 give [4,7].
    /// </summary>
    public static Form Delete(IEnumerable<LevelGround.Object> cells) =>
        new() { { "IdElement", Json.Write(cells.Select(cell => cell.ID)) }, { "ApiLevelDataIdLevelData", LevelId } };

    /// <summary>
    /// Sends both lists in one request, each as a JSON text inside its own form field.
    /// </summary>
    public static Form CreateAndDelete(IEnumerable<LevelGround.Object> toCreate, IEnumerable<LevelGround.Object> toDelete) =>
        new() { { "IdLevelData", LevelId }, { "ListElementDelete", Batch(toDelete) }, { "ListElementCreate", Batch(toCreate) } };

    /// <summary>
    /// Outside the design state both the placed-by-designer mark and the ghost value are sent as 0,
    /// whatever the cell holds.
    /// </summary>
    public static string Batch(IEnumerable<LevelGround.Object> cells) => Json.Write(cells.Select(cell => new BatchCell(
        cell.ID, LevelId, GroundType, GroundLayer, cell.Health,
        IsDesigning ? 1 : 0, IsDesigning ? cell.Ghost : 0, cell.Pos.X, cell.Pos.Y)));

    /// <summary>
    /// A null polygon saves the marker of a level without ground: the marker id, health -1 and the
    /// EmptyGround text, which LevelReader looks for when it reads polygons.
    /// </summary>
    public static Form Save(GroundPolygon? polygon) => new()
    {
        { "IdGroundPolygon", polygon?.ID ?? GroundPolygon.EmptyMarkerId },
        { "IdLevelData", LevelId },
        { "Type", 1 },
        { "Ghost", polygon?.Ghost ?? 0 },
        { "Health", polygon?.Health ?? -1 },
        { "PolygonsData", polygon == null ? LevelReader.EmptyGround : Json.Write(polygon) },
    };

    public static Form Delete(GroundPolygon polygon) => new() { { "IdGroundPolygon", polygon.ID }, { "IdLevelData", LevelId } };

    static Form Created(int id, int type, int layer, int health, Vector2 position) => new()
    {
        { "IdLevelData", LevelId }, { "IdElement", id }, { "Type", type }, { "Layer", layer }, { "Health", health },
        { "PositionX", position.X }, { "PositionY", position.Y },
    };

    static Form Updated(int id, int layer, int health, Vector2 position) => new()
    {
        { "IdElement", id }, { "ApiLevelDataIdLevelData", LevelId }, { "Layer", layer }, { "Health", health },
        { "PositionX", position.X }, { "PositionY", position.Y },
    };

    /// <summary>
    /// Adds the path to the form it is given and returns that same form. ElementReader.Pipe reads
    /// the points and skin back from this data.
    /// </summary>
    static Form WithPath(Form fields, LevelPipe pipe)
    {
        fields.Add(
            "ComplexData", Json.Write(new LevelPipe.Data { points = Point2f.VectorToPoint(pipe.Points), skin = pipe.Skin }));
        return fields;
    }

    static void AddPermissions(Form fields, LevelObjectInstance placed)
    {
        fields.Add("Ghost", placed.isGhost);
        fields.Add("WasPlaceByLD", placed.wasPlacedByLD);
        fields.Add("CanMove", placed.canMove);
        fields.Add("CanRotate", placed.canRotate);
        fields.Add("CanFlip", placed.canFlip);
        fields.Add("CanProgram", placed.canProgram);
        fields.Add("CanDelete", placed.canDelete);
        fields.Add("CanClone", placed.canClone);
        fields.Add("CanSetLayer", placed.canSetLayer);
    }

    /// <summary>
    /// Batch fills this by position and most fields are ints, so swapping two of them would compile
    /// and send wrong values.
    /// </summary>
    sealed record BatchCell(
        int IdElement, int IdLevelData, int Type, int Layer, int Health,
        int WasPlacedByLD, int Ghost, float PositionX, float PositionY);
}
