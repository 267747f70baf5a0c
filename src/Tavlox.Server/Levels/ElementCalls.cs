namespace Tavlox.Server.Levels;

/// <summary>The editor's saves, one element at a time. Each can be sent twice without acting twice.</summary>
static class ElementCalls
{
    const string UpdatedLevelField = "ApiLevelDataIdLevelData";

    public static void Map(Routes routes)
    {
        routes.Post("ApiElements/createElementUsingInventory", Create).Refused(Refusal.InResult);
        routes.Patch("ApiElements/patchElement", Update).Refused(Refusal.InResult);
        routes.Delete("ApiElements/deleteElementUsingInventory", Delete).Refused(Refusal.InResult);
        routes.Patch("ApiElementCodes/patchElementCode", UpdateProgram).Refused(Refusal.InResult);
    }

    static object Create(Call call)
    {
        var editor = new LevelEditing(call, LevelAccess.Editable(call));
        return Answer(editor.Level, editor.Place(call.Form.Int("IdElement"), call.Form.Int("Type"), element =>
        {
            ElementFields.Apply(call, element);
            if (call.Form.Has("CodeBlock"))
                element.Program = call.Form.JsonRecords("CodeBlock");
            element.VariantId = ReadVariant(call);
        }));
    }

    static object Update(Call call)
    {
        var editor = new LevelEditing(call, LevelAccess.Editable(call, UpdatedLevelField));
        return Answer(editor.Level, editor.Change(call.Form.Int("IdElement"), element => ElementFields.Apply(call, element)));
    }

    static object UpdateProgram(Call call)
    {
        var editor = new LevelEditing(call, LevelAccess.Editable(call));
        var program = call.Form.JsonRecords("CodeBlock");
        editor.Change(call.Form.Int("IdElement"), element =>
        {
            // The game counts each object whose program it changed.
            if (element.Program != program)
                Counters.Allow(call, Stat.ObjectsReprogrammed, 1);
            element.Program = program;
        });
        return Reply.Done;
    }

    // An element that is already gone is no error: the editor would reload the whole level.
    static object Delete(Call call)
    {
        var editor = new LevelEditing(call, LevelAccess.Editable(call, UpdatedLevelField));
        var id = call.Form.Int("IdElement");
        var element = editor.Find(id);
        if (element is not null)
            editor.Remove(element);
        return Answer(editor.Level, element ?? new Element { Id = id });
    }

    // Undo can bring back an object whose variant has since been deleted; it is then a plain one.
    static int ReadVariant(Call call)
    {
        const string Field = "ApiPrefabObjectIdPrefabObject";
        var variant = call.Form.Has(Field) ? call.Db.Variants.Find(call.Form.Int(Field)) : null;
        Refusal.If(variant is not null && variant.OwnerId != call.PlayerId, "That object is not yours.");
        return variant?.Id ?? 0;
    }

    static object Answer(Level level, Element element) => new { ApiElement = LevelJson.Of(level, element) };
}
