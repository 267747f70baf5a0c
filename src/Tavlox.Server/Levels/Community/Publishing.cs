namespace Tavlox.Server.Levels;

/// <summary>
/// Publishing makes a frozen copy of a draft. Publishing again refreshes that copy, which keeps its id and figures.
/// </summary>
static class Publishing
{
    public static int NextLevelId(GameDb db) => Sequence.Next(db, nameof(Level), Level.FirstPlayerLevelId);

    /// <summary>By the id of the copy or of its draft: authors share and manage a level by the latter.</summary>
    public static Publication? Find(GameDb db, int id) =>
        db.Publications.Include(publication => publication.Level).FirstOrDefault(p => p.LevelId == id || p.DraftId == id);

    public static Publication? OfDraft(GameDb db, int draftId) =>
        Find(db, draftId) is { } found && found.DraftId == draftId ? found : null;

    public static Publication Publish(Call call, Level draft, int tags)
    {
        var publication = OfDraft(call.Db, draft.Id) ?? Create(call, draft);
        publication.Level.CopySettingsFrom(draft);
        publication.Rename(draft.Name);
        publication.Tags = tags;
        publication.Replace(call.Db, LevelBody.Load(call.Db, draft));
        return publication;
    }

    static Publication Create(Call call, Level draft)
    {
        Counters.Add(call.Db, call.PlayerId, Stat.LevelsPublished);
        var id = NextLevelId(call.Db);
        return call.Db.Add(new Publication
        {
            LevelId = id,
            Level = new Level
            {
                Id = id, Kind = LevelKind.Published, OwnerId = draft.OwnerId, CreatedAt = call.Now, OriginId = draft.Origin,
                FormerOriginId = draft.FormerOriginId,
            },
            DraftId = draft.Id,
            AuthorName = call.Player.Name,
            ListedDay = call.Today,
        }).Entity;
    }
}
