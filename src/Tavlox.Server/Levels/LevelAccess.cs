/*
 * Finds the level that a request names and checks that the caller may have it. Both Editable
 * overloads end in FindEditable and turn its null into a refusal; callers that can go on without a
 * level use FindEditable itself.
 */
namespace Tavlox.Server.Levels;

/// <summary>Who may reach which level. A level that is somebody else's looks the same as one that does not exist.</summary>
static class LevelAccess
{
    public const string NoSuchLevel = "No such level.";

    static readonly ModelQuery<Func<GameDb, int, Level?>> ById =
        new(() => EF.CompileQuery((GameDb db, int id) => db.Levels.FirstOrDefault(level => level.Id == id)));

    public static Level Editable(Call call, string field = "IdLevelData") => Editable(call, call.Form.Int(field));

    public static Level Editable(Call call, int id) => FindEditable(call, id) ?? throw new Refusal(NoSuchLevel);

    /// <summary>
    /// Drafts open only to their owner, designers included, and missions to any designer. Published
    /// and template levels, like unknown ids, give null.
    /// </summary>
    public static Level? FindEditable(Call call, int id) => ById.For(call.Db)(call.Db, id) switch
    {
        { Kind: LevelKind.Draft } draft when draft.OwnerId == call.PlayerId => draft,
        { Kind: LevelKind.Mission } mission when call.IsDesigner => mission,
        _ => null,
    };

    public static Publication Published(Call call) =>
        Publishing.Find(call.Db, call.Form.Int("IdLevelData")) ?? throw new Refusal(NoSuchLevel);

    public static Publication OwnPublished(Call call)
    {
        var publication = Published(call);
        // Unlike a draft, a published level that belongs to another is refused with a message of
        // its own.
        Refusal.If(publication.Level.OwnerId != call.PlayerId, "That level is not yours.");
        return publication;
    }
}
