using Tavlox.Level;

namespace Tavlox.Api;

// Saving a level element by element while it is edited, and the player's own functions and variants.
public static partial class ApiConnection
{
    // Cells and polygons describe the same ground, so their saves share one queue.
    const string GroundSubject = "ground";

    static readonly Reply ObjectReply = Reply.From(answer => ElementReader.Object(answer["ApiElement"]));
    static readonly Reply CellReply = Reply.From(answer => ElementReader.Cell(answer["ApiElement"]));
    static readonly Reply PipeReply =
        Reply.From(answer => answer.Has("ApiElement") ? ElementReader.Pipe(answer["ApiElement"]) : true);
    static readonly Reply FunctionIdReply = Reply.From(answer => answer["ApiPrefab"].Int("idPrefabCode"));
    static readonly Reply VariantReply = Reply.From(answer => CatalogueReader.Variant(answer.RequireObject("ApiPrefabObject")));

    /// <summary>Gives the server's copy as a <see cref="LevelObjectInstance"/>.</summary>
    public static void ElementCreate(LevelObjectInstance brickInstance, Callback? callback = null) =>
        CreateElement(ElementForms.Create(brickInstance)).Save(Element(brickInstance.idBrickInstance), ObjectReply, callback);

    /// <summary>Gives true.</summary>
    public static void ElementUpdate(LevelObjectInstance brickInstance, Callback? callback = null) =>
        PatchElement(ElementForms.Update(brickInstance)).Save(Element(brickInstance.idBrickInstance), Reply.Accepted, callback);

    /// <summary>Saves the object's program and gives true.</summary>
    public static void ElementUpdateCode(LevelObjectInstance brickInstance, Callback? callback = null) =>
        Patch("ApiElementCodes", "patchElementCode", ElementForms.Program(brickInstance))
            .Save(Element(brickInstance.idBrickInstance), Reply.Accepted, callback);

    /// <summary>Gives the deleted element as a <see cref="LevelObjectInstance"/>.</summary>
    public static void ElementDelete(LevelObjectInstance brickInstance, Callback? callback = null) =>
        DeleteElement(brickInstance.idBrickInstance).Save(Element(brickInstance.idBrickInstance), ObjectReply, callback);

    /// <summary>Gives the pipe's record as the server has it, or true. So do the update and the delete.</summary>
    public static void ElementCreate(LevelPipe levelPipe, Callback? callback = null) =>
        CreateElement(ElementForms.Create(levelPipe)).Save(Element(levelPipe.ID), PipeReply, callback);

    public static void ElementUpdate(LevelPipe levelPipe, Callback? callback = null) =>
        PatchElement(ElementForms.Update(levelPipe)).Save(Element(levelPipe.ID), PipeReply, callback);

    public static void ElementDelete(LevelPipe levelPipe, Callback? callback = null) =>
        DeleteElement(levelPipe.ID).Save(Element(levelPipe.ID), PipeReply, callback);

    /// <summary>Gives the cell's record as the server has it. So do the other cell calls, but for the mixed batch.</summary>
    public static void ElementCreate(LevelGround.Object cell, Callback? callback = null) =>
        CreateElement(ElementForms.Create(cell)).Save(GroundSubject, CellReply, callback);

    public static void ElementCreate(IEnumerable<LevelGround.Object> cells, Callback? callback = null) =>
        Post("ApiElements", "createArrayElementsUsingInventory", new() { { "ListElement", ElementForms.Batch(cells) } })
            .Save(GroundSubject, CellReply, callback);

    public static void ElementUpdate(LevelGround.Object cell, Callback? callback = null) =>
        PatchElement(ElementForms.Update(cell)).Save(GroundSubject, CellReply, callback);

    public static void ElementDelete(LevelGround.Object cell, Callback? callback = null) =>
        DeleteElement(cell.ID).Save(GroundSubject, CellReply, callback);

    public static void ElementDelete(IEnumerable<LevelGround.Object> cells, Callback? callback = null) =>
        Delete("ApiElements", "deleteListElementUsingInventory", ElementForms.Delete(cells))
            .Save(GroundSubject, CellReply, callback);

    /// <summary>Gives true.</summary>
    public static void ElementCreateDelete(
        IEnumerable<LevelGround.Object> toCreate, IEnumerable<LevelGround.Object> toDelete, Callback? callback = null) =>
        Post("ApiElements", "createDeleteArrayElementsUsingInventory", ElementForms.CreateAndDelete(toCreate, toDelete))
            .Save(GroundSubject, Reply.Accepted, callback);

    /// <summary>Gives true. Without a polygon it saves the marker of a level that has no ground.</summary>
    public static void ElementCreateUpdate(GroundPolygon? groundPolygon, Callback? callback = null) =>
        Post("ApiGroundPolygons", "createOrPatchGroundPolygon", ElementForms.Save(groundPolygon))
            .Save(GroundSubject, Reply.Accepted, callback);

    /// <summary>Gives true.</summary>
    public static void ElementDeleteGroundPolygon(GroundPolygon groundPolygon, Callback? callback = null) =>
        Delete("ApiGroundPolygons", "deleteGroundPolygon", ElementForms.Delete(groundPolygon))
            .Save(GroundSubject, Reply.Accepted, callback);

    /// <summary>Gives the function's id as an int. So do the other function calls.</summary>
    public static void CodeCreate(string codeBlock, Callback? callback = null) =>
        Post("ApiPrefabCodes", "createNewPrefabCode", new() { { "CodeBlock", codeBlock } }).Send(FunctionIdReply, callback);

    public static void CodeUpdateName(string iD, string name, Callback? callback = null) =>
        Patch("ApiPrefabCodes", "patchName", new() { { "IdPrefab", iD }, { "Name", name } })
            .Save(Function(iD), FunctionIdReply, callback);

    public static void CodeUpdate(string iD, string codeBlock, Callback? callback = null) =>
        Patch("ApiPrefabCodes", "patchCodeBlock", new() { { "IdPrefab", iD }, { "CodeBlock", codeBlock } })
            .Save(Function(iD), FunctionIdReply, callback);

    public static void CodeDelete(string iD, Callback? callback = null) =>
        Delete("ApiPrefabCodes", "deletePrefabCodeById", new() { { "IdPrefabCode", iD } })
            .Save(Function(iD), FunctionIdReply, callback);

    /// <summary>Gives the stored <see cref="LevelObject.Custom"/>, with its new id.</summary>
    public static void PrefabCreate(LevelObject.Custom variant, Callback? callback = null) =>
        Post("ApiPrefabObjects", "createNewPrefabObject", new()
        {
            { "Name", variant.name }, { "Configuration", Json.Write(variant) }, { "IdInfoElement", variant.referenceID },
        }).Send(VariantReply, callback);

    /// <summary>Gives the deleted <see cref="LevelObject.Custom"/>.</summary>
    public static void PrefabDelete(LevelObject.Custom variant, Callback? callback = null) =>
        Delete("ApiPrefabObjects", "deletePrefabObjectById", new() { { "IdPrefabObject", variant.iD } })
            .Send(VariantReply, callback);

    /// <summary>Gives the saved <see cref="UserData.ElementPrefab"/>.</summary>
    public static void UserCreateElementPrefab(string name, string content, int iDElementReference, Callback? callback = null) =>
        Post("ApiPrefabObjects", "createNewElementPrefab", new()
        {
            { "Name", name }, { "CodeBlock", content }, { "IdInfoElement", iDElementReference },
        }).Send(Reply.From(answer => UserReader.ElementPrefab(answer.RequireObject("ApiPrefabObject"))), callback);

    static string Element(int id) => $"element {id}";
    static string Function(string id) => $"function {id}";

    static ServerCall CreateElement(Form fields) => Post("ApiElements", "createElementUsingInventory", fields);
    static ServerCall PatchElement(Form fields) => Patch("ApiElements", "patchElement", fields);
    static ServerCall DeleteElement(int id) => Delete("ApiElements", "deleteElementUsingInventory", ElementForms.Delete(id));
}
