/*
 * Handles the requests that create, rename, rewrite and delete a player's saved functions and
 * variants. Map ties each route to a handler, which reads its input from the form, refuses rows
 * that belong to someone else and answers with JSON in the shape the game expects. The creating
 * handlers save at once because their answer needs the new row's id; the others only change what
 * call.Db tracks and make no SaveChanges of their own.
 */
namespace Tavlox.Server.Levels;

/// <summary>A player's own functions and object variants.</summary>
static class CreationCalls
{
    const int MaxOfEach = 100;
    const int MaxNameLength = 100;

    public static void Map(Routes routes)
    {
        routes.Post("ApiPrefabCodes/createNewPrefabCode", CreateFunction);
        routes.Patch("ApiPrefabCodes/patchName", RenameFunction);
        routes.Patch("ApiPrefabCodes/patchCodeBlock", RewriteFunction);
        routes.Delete("ApiPrefabCodes/deletePrefabCodeById", DeleteFunction);
        routes.Post("ApiPrefabObjects/createNewPrefabObject", CreateVariant);
        routes.Post("ApiPrefabObjects/createNewElementPrefab", CreateVariantFromProgram);
        routes.Delete("ApiPrefabObjects/deletePrefabObjectById", DeleteVariant);
    }

    static object CreateFunction(Call call)
    {
        // Counted before the new row is added: with 99 stored the request passes, with 100 it is
        // refused.
        Refusal.If(call.Db.Functions.Count(function => function.OwnerId == call.PlayerId) >= MaxOfEach, "Too many functions.");
        var function = call.Db.Add(new Function { OwnerId = call.PlayerId, Program = ReadProgram(call) }).Entity;
        // The database assigns Id on insert, so ToJson would answer with id 0 if it ran before
        // this.
        call.Db.SaveChanges();
        return new { ApiPrefab = function.ToJson() };
    }

    static object RenameFunction(Call call) => ChangeFunction(call, function => function.Name = ReadName(call));

    static object RewriteFunction(Call call) => ChangeFunction(call, function => function.Program = ReadProgram(call));

    /// <summary>
    /// A missing function and another player's get the same refusal, and the change runs only after
    /// that check. The form value is read inside the change, so input that is refused leaves the
    /// function as it was.
    /// </summary>
    static object ChangeFunction(Call call, Action<Function> change)
    {
        var function = call.Db.Functions.Find(call.Form.Int("IdPrefab"));
        Refusal.If(function is null || function.OwnerId != call.PlayerId, "You have no such function.");
        change(function);
        return new { ApiPrefab = function.ToJson() };
    }

    static object DeleteFunction(Call call)
    {
        var id = call.Form.Int("IdPrefabCode");
        // An id that is already gone gets the same answer as a deletion, so a resent request
        // succeeds.
        if (call.Db.Functions.Find(id) is { } function)
        {
            Refusal.If(function.OwnerId != call.PlayerId, "You have no such function.");
            call.Db.Remove(function);
        }

        return new { ApiPrefab = new { idPrefabCode = id } };
    }

    static object CreateVariant(Call call) =>
        new { ApiPrefabObject = SaveVariant(call, ReadEntry(call), call.Form.JsonRecord("Configuration")).ToJson() };

    static object CreateVariantFromProgram(Call call)
    {
        var (entry, program) = (ReadEntry(call), ReadProgram(call));
        // The program is pasted in unquoted as a JSON array, so it must already be valid JSON.
        // SaveVariant compares configurations as text: altering even the spacing or field order
        // here stops a resent request from matching a variant stored earlier.
        var variant = SaveVariant(call, entry, $$"""
            {"referenceID":{{entry.Id}},"gravity":{{entry.Gravity}},"health":{{entry.Health}},
            "moveSpeed":{{entry.Speed}},"fireSpeed":1,"substanceId":{{entry.SubstanceId}},"blockList":{{program}}}
            """);
        return new
        {
            ApiPrefabObject = new
            {
                idPrefab = variant.Id,
                apiUserIdUser = variant.OwnerId,
                name = variant.Name,
                codeBlock = program,
                apiInfoElementIdInfoElement = entry.Id,
            },
        };
    }

    static Variant SaveVariant(Call call, ObjectEntry entry, string configuration)
    {
        var name = ReadName(call);
        var own = call.Db.Variants.Where(variant => variant.OwnerId == call.PlayerId);
        // This comes before the limit, so a player who already has 100 variants can still resend
        // the last one and get the stored row back.
        if (own.FirstOrDefault(v => v.Name == name && v.ObjectId == entry.Id && v.Configuration == configuration) is { } resent)
            return resent;

        Refusal.If(own.Count() >= MaxOfEach, "Too many objects of your own.");
        var saved = new Variant { OwnerId = call.PlayerId, Name = name, ObjectId = entry.Id, Configuration = configuration };
        call.Db.Add(saved);
        call.Db.SaveChanges();
        return saved;
    }

    static object DeleteVariant(Call call)
    {
        var id = call.Form.Int("IdPrefabObject");
        if (call.Db.Variants.Find(id) is not { } variant)
            return new { ApiPrefabObject = new { idPrefabObject = id, configuration = "{}" } };

        Refusal.If(variant.OwnerId != call.PlayerId, "That object is not yours.");
        call.Db.Remove(variant);
        var ownLevels = call.Db.Levels.Where(level => level.OwnerId == call.PlayerId).Select(level => level.Id);
        // Runs in the database at once, whereas the Remove above waits for a save. Elements in the
        // player's own levels fall back to 0, which means no variant; ownLevels is still a query
        // here and becomes part of the same statement.
        call.Db.Elements.Where(element => element.VariantId == id && ownLevels.Contains(element.LevelId))
            .ExecuteUpdate(element => element.SetProperty(e => e.VariantId, 0));
        return new { ApiPrefabObject = variant.ToJson() };
    }

    static string ReadName(Call call) => call.Form.Line("Name", 0, MaxNameLength);

    static string ReadProgram(Call call) => call.Form.JsonRecords("CodeBlock");

    static ObjectEntry ReadEntry(Call call) => call.Catalogue.GetObject(call.Form.Int("IdInfoElement"));
}
