/*
 * Turns each level operation into a form of named fields, picks the server call, and passes it on
 * with a Reply that says how to read the answer. Edits to one aspect of a level go through Save
 * under a subject such as "name" or "theme", while loading, publishing, copying and deleting go
 * through SendAfterSaves, because they depend on edits made before them. The browser's calls
 * differ only in their fields and in the suffix they give to Browse. The form helpers, ResultOf
 * and LevelReply also serve the class's mission and play calls.
 */
using Tavlox.Level;

namespace Tavlox.Api;

// The player's own levels and the browser's pages. Unless a call says otherwise it gives a LevelData,
// or a List<LevelData> of previews, and fails with the code 1.
public static partial class ApiConnection
{
    const int LevelFailureCode = 1;

    /// <summary>
    /// Failure ignores the HTTP status, so callers see a null result with the code 1 for each
    /// failed call. This field must stay above PlayedLevelReply: static fields are initialised in
    /// textual order, and the copy made there needs this value to exist.
    /// </summary>
    static readonly Reply LevelReply = Reply.From(ReadLevels) with { Failure = _ => (null, LevelFailureCode) };

    // A crowded level takes longer to read than a frame lasts, and it is read while the closing curtain plays.
    static readonly Reply PlayedLevelReply = LevelReply with { ReadsOnArrival = true };

    /// <summary>
    /// The server counts universes from 1 and the caller from 0, so universe 0 is sent as 1. The
    /// map index is sent unchanged.
    /// </summary>
    public static void LevelCreate(int mapIndex, int universe, Callback? callback = null) =>
        Post("ApiLevelData", "createVoidLevelOnTheMap", new()
        {
            { "IdUser", PlayerId }, { "MapIndex", mapIndex }, { "Universe", universe + 1 },
        }).Send(LevelReply, callback);

    /// <summary>
    /// Waits for queued saves, since a level read before they arrive would lack the latest edits.
    /// </summary>
    public static void LevelLoad(int iD, Callback? callback = null) =>
        Get("ApiLevelData", "getOneLevelDataInfo", LevelId(iD)).SendAfterSaves(LevelReply, callback);

    public static void LevelLoadAllPreview(Callback? callback = null) =>
        Get("ApiLevelData", "getUserLevelPreview", new() { { "IdUser", PlayerId } }).Send(LevelReply, callback);

    /// <summary>
    /// The tags travel as one JSON text in a single field, not as a field for each tag.
    /// </summary>
    public static void LevelPublish(int iD, string name, IEnumerable<string> tags, Callback? callback = null) =>
        Patch("ApiLevelData", "publishLevel",
            new() { { "IdLevelData", iD }, { "Name", name }, { "arrayTags", Json.Write(tags) } })
            .SendAfterSaves(LevelReply, callback);

    /// <summary>Copies a level into one of the player's slots.</summary>
    public static void LevelDownload(int iD, int mapIndex, Callback? callback = null) =>
        Post("ApiLevelData", "makePersonalCopy", new() { { "IdLevelData", iD }, { "MapIndex", mapIndex } })
            .SendAfterSaves(LevelReply, callback);

    /// <summary>
    /// The subject holds no level id, so saves of variables share one queue whichever level they
    /// belong to.
    /// </summary>
    public static void LevelUpdateVariables(int iD, string variables, Callback? callback = null) =>
        Patch("ApiLevelDataLevelContents", "patchLevelVariables",
            new() { { "IdLevelData", iD }, { "LevelVariables", variables } })
            .Save("variables", LevelReply, callback);

    /// <summary>Gives true.</summary>
    public static void LevelDelete(int iD, Callback? callback = null) =>
        Delete("ApiLevelData", "deleteLevel", new() { { "IdLevelData", iD }, { "IdUser", PlayerId } })
            .SendAfterSaves(Reply.Accepted, callback);

    /// <summary>Gives true or false.</summary>
    public static void PatchName(int idLevelData, string newName, Callback? callback = null) =>
        Patch("ApiLevelData", "patchName", new() { { "IdLevelData", idLevelData }, { "Name", newName } })
            .Save("name", Reply.TrueOrFalse, callback);

    /// <summary>Gives true or false.</summary>
    public static void LevelSwitchTheme(int iD, int themeID, Callback? callback = null) =>
        Patch("ApiLevelDataLevelContents", "patchTheme", new() { { "IdLevelData", iD }, { "Theme", themeID } })
            .Save("theme", Reply.TrueOrFalse, callback);

    /// <summary>Saves the ambience now applied, and gives true or false.</summary>
    public static void LevelSwitchAmbience(int id, Callback? callback = null) =>
        Post("ApiLevelData", "updateAmbiance", new()
        {
            { "pIdLevelData", id }, { "pAmbiance", Host.CurrentAmbience },
        }).Save("ambience", Reply.TrueOrFalse, callback);

    /// <summary>Gives the <see cref="UserData.Profile"/> with the level's loot added.</summary>
    public static void LevelCollectLoot(int iD, Callback? callback = null) =>
        Patch("ApiUsersData", "acquireMyCurrencyStockedInLevel", LevelId(iD))
            .Send(Reply.From(answer => UserReader.Profile(ResultOf(answer).RequireObject("ApiUserData"))), callback);

    /// <summary>
    /// A negative tag leaves the list unfiltered, here and in the other calls that take a tag.
    /// </summary>
    public static void LevelLoadCommunityByDate(int day, int page, int count, LevelTag tag, Callback? callback = null) =>
        Browse("ByCreateDate", Tagged(Page(day, page, count), tag), callback);

    public static void LevelLoadCommunityByPopularity(int day, int page, int count, LevelTag tag, Callback? callback = null) =>
        Browse("ByPopularity", Tagged(Page(day, page, count), tag), callback);

    public static void LevelLoadCommunityByDifficulty(int day, int page, int count, LevelTag tag, Callback? callback = null) =>
        Browse("ByDifficulty", Tagged(Page(day, page, count), tag), callback);

    public static void LevelLoadCommunityByFeatured(int day, int page, int count, Callback? callback = null) =>
        Browse("Featured", Page(day, page, count), callback);

    public static void LevelLoadCommunityByBookmark(int day, int page, int count, Callback? callback = null) =>
        Browse("BookMark", Page(day, page, count), callback);

    /// <summary>
    /// A search is not bound to a day, so it builds its own form instead of using Page.
    /// </summary>
    public static void LevelLoadCommunityBySearch(int page, int count, string name, LevelTag tag, Callback? callback = null) =>
        Browse("BySearchBar", Tagged(new() { { "Page", page }, { "Limit", count }, { "Keyword", name } }, tag), callback);

    /// <summary>
    /// The result is a single LevelData or a list of previews, depending on the answer, which is
    /// why the return type is object. A callback has to expect the kind that its own call produces.
    /// </summary>
    static object? ReadLevels(Json answer)
    {
        var levels = LevelReader.LevelOrPreviews(answer);
        // An answer without a level is logged but does not throw: the null is still returned as
        // the result.
        if (levels == null)
            Log.Error("The server's answer holds no level.");
        return levels;
    }

    /// <summary>
    /// The order completes the name of the server's method: "ByPopularity" calls
    /// getPublishLevelPreviewByPopularity. Its spelling and capitals, as in "BookMark", are
    /// therefore part of the request.
    /// </summary>
    static void Browse(string order, Form fields, Callback? callback) =>
        Get("ApiLevelData", "getPublishLevelPreview" + order, fields).Send(LevelReply, callback);

    static Form Page(int day, int page, int count) => new() { { "Day", day }, { "Page", page }, { "Limit", count } };

    /// <summary>
    /// Adds to the form it is given and returns that same form, so the call can be nested in an
    /// argument.
    /// </summary>
    static Form Tagged(Form fields, LevelTag tag)
    {
        // Only tags from 0 up have a name to send. For a negative one the Tag field is left out
        // altogether, not sent empty.
        if (tag >= 0)
            fields.Add("Tag", LevelTags.NameOf(tag));
        return fields;
    }

    /// <summary>
    /// Makes a new form on each call, so a caller such as SharedLevel may add its own fields to it.
    /// </summary>
    static Form LevelId(int iD) => new() { { "IdLevelData", iD } };

    /// <summary>
    /// Accepts both shapes of answer: the content wrapped in "Result", or lying at the top level,
    /// in which case the answer comes back unchanged.
    /// </summary>
    static Json ResultOf(Json answer) => answer.Has("Result") ? answer["Result"] : answer;
}
