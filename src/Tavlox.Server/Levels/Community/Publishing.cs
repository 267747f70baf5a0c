namespace Tavlox.Server.Levels;

/// <summary>
/// Publishing makes a frozen copy of a draft. Publishing again refreshes that copy, which keeps its id and figures.
/// </summary>
static class Publishing
{
    /// <summary>How long a level must stay published to count as one of its author's published levels for good.</summary>
    public static readonly TimeSpan SettlingTime = TimeSpan.FromDays(1);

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

    /// <summary>
    /// A level taken down soon after it came out was hardly published: it stops counting among its author's, so that
    /// publishing and deleting in a loop raises nothing. A well-rated level stops counting among the well-rated.
    /// </summary>
    public static void TakeDown(Call call, Publication publication)
    {
        if (call.Now - publication.Level.CreatedAt < SettlingTime && Counters.Get(call.Db, call.PlayerId, Stat.LevelsPublished) > 0)
            Counters.Add(call.Db, call.PlayerId, Stat.LevelsPublished, -1);
        if (WellRated.TakeDown(call, publication) && Counters.Get(call.Db, call.PlayerId, Stat.FourToFiveStarsLevels) > 0)
            Counters.Add(call.Db, call.PlayerId, Stat.FourToFiveStarsLevels, -1);
        call.Db.Remove(publication.Level);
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
