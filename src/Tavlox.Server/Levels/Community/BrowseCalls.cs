namespace Tavlox.Server.Levels;

/// <summary>The pages of the level browser.</summary>
static class BrowseCalls
{
    const int FirstPageSize = 27;
    const int MaxPageSize = 100;
    const int MaxPage = 100_000;
    const int MaxKeywordLength = 200;

    // Up to this many levels, a period is read whole by its days and sorted rather than found by walking the order. SQLite
    // must be told so; PostgreSQL weighs the two ways by itself.
    const int ShortPeriod = 5_000;

    const string ByDay = "SELECT * FROM Publications INDEXED BY " + Publication.ByDayIndex;

    public static void Map(Routes routes)
    {
        const string Prefix = "ApiLevelData/getPublishLevelPreview";
        routes.Get(Prefix + "ByCreateDate", call => Page(call, Newest(InPeriod(call)), hasPodium: false));
        routes.Get(Prefix + "ByPopularity", call => Page(call, BestRated(InPeriod(call))));
        routes.Get(Prefix + "ByDifficulty", call => Page(call, Hardest(InPeriod(call))));
        routes.Get(Prefix + "Featured", call => Page(call, Featured(call)));
        routes.Get(Prefix + "BySearchBar", Search);

        // The game has this list, but no way to add a level to it.
        routes.Get(Prefix + "BookMark", call => LevelJson.Previews(call, []));
    }

    static IQueryable<Publication> Newest(IQueryable<Publication> levels) => levels.OrderByDescending(level => level.LevelId);

    static IQueryable<Publication> BestRated(IQueryable<Publication> levels) =>
        levels.OrderByDescending(level => level.Rating).ThenByDescending(level => level.Votes).ThenByDescending(l => l.LevelId);

    // A level that nobody has played has no difficulty to rank it by yet, and comes after all the others.
    static IQueryable<Publication> Hardest(IQueryable<Publication> levels) =>
        levels.OrderBy(level => level.Ease).ThenBy(level => level.LevelId);

    // Oldest first: the game's own levels are numbered from the easiest up.
    static IQueryable<Publication> Featured(Call call)
    {
        var featured = true;
        return call.Db.Publications.Where(level => level.Featured == featured).OrderBy(level => level.LevelId);
    }

    /// <summary>"Day" is how many days to look back; 0 or less means for ever.</summary>
    static IQueryable<Publication> InPeriod(Call call)
    {
        var days = call.Form.Int("Day");
        var firstDay = days > 0 ? call.Today - days : 0;
        var levels = call.Db.Database.IsSqlite() && IsShort(call.Db, firstDay)
            ? call.Db.Publications.FromSqlRaw(ByDay)
            : call.Db.Publications;
        return Tagged(call, levels).Where(level => level.ListedDay >= firstDay);
    }

    // Compiled once: building and reading the query's expression cost several times what the count does.
    static readonly ModelQuery<Func<GameDb, int, int>> CountUpToShort = new(() => EF.CompileQuery((GameDb db, int firstDay) =>
        db.Publications.Where(level => level.ListedDay >= firstDay).Take(ShortPeriod).Count()));

    static bool IsShort(GameDb db, int firstDay) => CountUpToShort.For(db)(db, firstDay) < ShortPeriod;

    static object Search(Call call)
    {
        var keyword = call.Form.Line("Keyword", 0, MaxKeywordLength).ToLowerInvariant();

        // An empty keyword is in every name.
        return keyword.Length == 0
            ? Page(call, Newest(Tagged(call, call.Db.Publications)))
            : Cards(call, hasPodium: true, (skipped, limit) =>
                LevelJson.PreviewsOf(call, PublicationSearch.Newest(call.Db, keyword, TagOf(call), skipped, limit)));
    }

    static IQueryable<Publication> Tagged(Call call, IQueryable<Publication> levels)
    {
        var tag = TagOf(call);
        return tag == 0 ? levels : levels.Where(level => (level.Tags & tag) != 0);
    }

    /// <summary>The bit of the tag asked for, or 0 for any level.</summary>
    static int TagOf(Call call) => call.Form.Has("Tag") ? LevelTags.BitOf(call.Form.Text("Tag", 32)) : 0;

    static object Page(Call call, IQueryable<Publication> ordered, bool hasPodium = true) =>
        Page(call, (skipped, limit) => [.. ordered.Select(level => level.LevelId).Skip(skipped).Take(limit)], hasPodium);

    static object Page(Call call, Func<int, int, List<int>> idsOf, bool hasPodium = true) =>
        Cards(call, hasPodium, (skipped, limit) => LevelJson.Previews(call, idsOf(skipped, limit)));

    // The first page of a list with a podium is longer than the others.
    static object Cards(Call call, bool hasPodium, Func<int, int, object> cardsOf)
    {
        var page = call.Form.Int("Page", 1, MaxPage);
        var limit = call.Form.Int("Limit", 1, MaxPageSize);
        var skipped = page == 1 ? 0 : (hasPodium ? FirstPageSize : limit) + (page - 2) * limit;
        return cardsOf(skipped, limit);
    }
}
