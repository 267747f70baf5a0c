/*
 * Answers a player's calls on their own levels; Map binds each address to a handler that takes a
 * Call and returns the object to send. Publish, Delete, Rename and the setters get the level from
 * LevelAccess.Editable before they change it. Create and Copy start from ReadSlot, which finds
 * what is in the chosen slot, and call NewDraft only when it is empty. Both accept a repeat of the
 * same request and return the draft already there. Answers that hold a level are built by
 * LevelJson.
 */
namespace Tavlox.Server.Levels;

/// <summary>A player's own levels: making, loading, naming, publishing, copying and deleting them.</summary>
static class LevelCalls
{
    const int MaxTheme = 99;

    public static void Map(Routes routes)
    {
        routes.Post("ApiLevelData/createVoidLevelOnTheMap", Create);
        routes.Get("ApiLevelData/getOneLevelDataInfo", Load);
        routes.Get("ApiLevelData/getUserLevelPreview", ListOwn);
        // This address shares the handler of the preview list: nothing from the form is read, and
        // the answer is the list of drafts.
        routes.Patch("ApiUsers", ListOwn);
        routes.Patch("ApiLevelData/publishLevel", Publish);
        routes.Post("ApiLevelData/makePersonalCopy", Copy);
        routes.Delete("ApiLevelData/deleteLevel", Delete);
        routes.Post("ApiLevelData/updateAmbiance", SetAmbience);
        routes.Patch("ApiLevelData/patchName", Rename);
        routes.Patch("ApiLevelDataLevelContents/patchLevelVariables", SetVariables);
        routes.Patch("ApiLevelDataLevelContents/patchTheme", SetTheme);
    }

    static object Create(Call call)
    {
        var universe = (Universe)call.Form.Int("Universe", (int)Universe.Tundo, (int)Universe.Castle);
        var (slot, occupant) = ReadSlot(call);

        // A level with nothing in it yet is what this very call made before its answer was lost.
        Refusal.If(occupant is { Weight: > 0 }, "That slot is taken.");
        // A weightless draft left in the slot is used again, and its universe is overwritten with
        // the one just sent.
        var level = occupant ?? NewDraft(call, slot);
        level.Universe = universe;
        return LevelJson.Single(call, level, LevelBody.Empty);
    }

    static object Load(Call call)
    {
        var id = call.Form.Int("IdLevelData");
        // The caller's right to edit is tried first, so a draft opens for its owner; when that
        // gives null, the id has to pass as a published level.
        var level = LevelAccess.FindEditable(call, id) ?? LevelAccess.Published(call).Level;
        return LevelJson.Single(call, level, LevelBody.Load(call.Db, level));
    }

    /// <summary>
    /// The first ToList ends the database query, because Describe is ordinary code that looks up a
    /// publication for each draft and cannot become SQL.
    /// </summary>
    static object ListOwn(Call call) => new
    {
        ApiLevelsData = Drafts(call).OrderBy(level => level.MapIndex).ToList()
            .Select(level => LevelJson.Describe(call, level)).ToList(),
    };

    static object Publish(Call call)
    {
        var draft = LevelAccess.Editable(call);
        Refusal.If(draft.Kind != LevelKind.Draft, "A mission cannot be published.");
        Crowding.Check(call, draft);
        draft.Name = ReadName(call);
        // A null list counts as no tags, and OfType drops null items before Parse sees them.
        var tags = LevelTags.Parse((call.Form.Json<string?[]>("arrayTags") ?? []).OfType<string>());

        var publication = Publishing.Publish(call, draft, tags);
        return new { ApiLevelData = LevelJson.Of(publication.Level, publication.AuthorName, publication) };
    }

    static object Copy(Call call)
    {
        // Templates may be copied as they are, missions must pass Unlocked, and anything else, an
        // unknown id included, is left to the check for published levels.
        var source = call.Db.Levels.Find(call.Form.Int("IdLevelData")) switch
        {
            { Kind: LevelKind.Template } template => template,
            { Kind: LevelKind.Mission } mission => MissionCalls.Unlocked(call, Mission.All(call.Db).First(m => m.LevelId == mission.Id)).Level,
            _ => LevelAccess.Published(call).Level,
        };
        var (slot, occupant) = ReadSlot(call);
        // A draft copied from the same source is taken for a repeat. With a copy of level 500 in
        // slot 3, asking again for 500 returns that copy untouched, while asking for 501 is
        // refused.
        Refusal.If(occupant is not null && occupant.CopiedFromId != source.Id, "That slot is taken.");

        var copy = occupant ?? NewDraft(call, slot, source);
        if (occupant is null)
        {
            copy.CopySettingsFrom(source);
            LevelBody.Load(call.Db, source).CopyInto(call.Db, copy);
            // Saved before the body is loaded again below, since a database query does not return
            // rows that are only added to the context.
            call.Db.SaveChanges();
        }

        return LevelJson.Single(call, copy, LevelBody.Load(call.Db, copy));
    }

    static object Delete(Call call)
    {
        var id = call.Form.Int("IdLevelData");
        // A level that is already gone counts as deleted, so a repeated call succeeds.
        if (call.Db.Levels.Find(id) is null)
            return Reply.Done;

        var level = LevelAccess.Editable(call, id);
        var placed = call.Db.Elements.Where(element => element.LevelId == id && element.FromInventory);
        // Objects go back grouped by type: two of type 7 and one of type 9 make two calls, with
        // counts 2 and 1. ToList finishes the query before the first PutBack.
        foreach (var (type, count) in placed.Select(element => element.Type).AsEnumerable().CountBy(type => type).ToList())
            Inventory.PutBack(call, type, count);

        // The published copy goes too: with its draft gone, its author could never take it down.
        if (Publishing.OfDraft(call.Db, id) is { } publication)
            Publishing.TakeDown(call, publication);

        call.Db.Remove(level);
        return Reply.Done;
    }

    static object Rename(Call call)
    {
        var level = LevelAccess.Editable(call);
        level.Name = ReadName(call);
        // The published copy has its own name, so it is renamed along with the draft; an
        // unpublished draft has none and the step is skipped.
        Publishing.OfDraft(call.Db, level.Id)?.Rename(level.Name);
        return Reply.Done;
    }

    static object SetAmbience(Call call)
    {
        LevelAccess.Editable(call, "pIdLevelData").Ambience = call.Form.Int("pAmbiance", 0, Level.MaxAmbience);
        return Reply.Done;
    }

    static object SetTheme(Call call)
    {
        LevelAccess.Editable(call).Theme = call.Form.Int("Theme", 0, MaxTheme);
        return Reply.Done;
    }

    static object SetVariables(Call call)
    {
        // 32 << 10 is 32,768, compared with the Length of the value as it will be stored.
        const int MaxLength = 32 << 10;
        var level = LevelAccess.Editable(call);
        level.Variables = call.Form.JsonRecords("LevelVariables");
        Refusal.If(level.Variables.Length > MaxLength, "The level has too many variables.");
        return LevelJson.Single(call, level, body: null);
    }

    static string ReadName(Call call) => call.Form.Line("Name", 1, Level.MaxNameLength);

    static (int Slot, Level? Occupant) ReadSlot(Call call)
    {
        // Slots count from 1 up to the number this player has, so a slot beyond it is refused even
        // if a draft lies there.
        var slot = call.Form.Int("MapIndex", 1, call.Economy.SlotsOf(call.Player));
        return (slot, Drafts(call).FirstOrDefault(level => level.MapIndex == slot));
    }

    static IQueryable<Level> Drafts(Call call) =>
        call.Db.Levels.Where(level => level.OwnerId == call.PlayerId && level.Kind == LevelKind.Draft);

    static Level NewDraft(Call call, int slot, Level? source = null)
    {
        // A copy of a template or mission is a new level of its author's; only a published one is the same level again.
        var published = source is { Kind: LevelKind.Published } ? source : null;
        // CopiedFromId names any source, and Copy compares it to recognise a repeat. The origin
        // fields stay null unless the source is published: a copy of template 12 gets CopiedFromId
        // 12 and no OriginId.
        return call.Db.Add(new Level
        {
            Id = Publishing.NextLevelId(call.Db),
            OwnerId = call.PlayerId,
            MapIndex = slot,
            CreatedAt = call.Now,
            CopiedFromId = source?.Id,
            OriginId = published?.Origin,
            FormerOriginId = published?.FormerOriginId,
        }).Entity;
    }
}
