namespace Tavlox.Server.Levels;

/// <summary>
/// The levels whose search text holds a keyword, found through an index of each run of three characters, so that a search
/// needs not read every level: in SQLite full-text tables that triggers keep in step with the publications, in PostgreSQL
/// trigram indexes of the publications' search texts. A keyword of one or two characters is looked for in the text that
/// writes each character three times, as the keyword is written there.
/// </summary>
static class PublicationSearch
{
    const int RunLength = 3;
    const string EscapeCharacter = "\\";

    /// <summary>
    /// A page of the levels that hold the keyword, which is not empty, with the tag (any level for 0), newest first, read
    /// with their levels in the same query as they are found, which spares the page a round trip to the database.
    /// </summary>
    public static List<Publication> Newest(GameDb db, string keyword, int tag, int skipped, int limit)
    {
        var isShort = keyword.EnumerateRunes().Count() < RunLength;
        var text = isShort ? Publication.Repeated(keyword) : keyword;
        return db.Database.IsSqlite()
            ? NewestInFullText(db, isShort, text, tag, skipped, limit)
            : NewestByTrigrams(db, isShort, text, tag, skipped, limit);
    }

    // PostgreSQL's trigram index serves a pattern with the keyword in it.
    static List<Publication> NewestByTrigrams(GameDb db, bool isShort, string keyword, int tag, int skipped, int limit)
    {
        var pattern = $"%{Escape(keyword)}%";
        var found = isShort
            ? db.Publications.Where(level => EF.Functions.Like(level.ShortSearchText, pattern, EscapeCharacter))
            : db.Publications.Where(level => EF.Functions.Like(level.SearchText, pattern, EscapeCharacter));
        return [.. found
            .Where(level => tag == 0 || (level.Tags & tag) != 0)
            .OrderByDescending(level => level.LevelId)
            .Skip(skipped)
            .Take(limit)
            .AsNoTracking()
            .Include(level => level.Level)];
    }

    // The page is found inside, and its levels joined to it outside, whose order is the page's again.
    static List<Publication> NewestInFullText(GameDb db, bool isShort, string keyword, int tag, int skipped, int limit)
    {
        var phrase = Phrase(keyword);
        var found = isShort
            ? db.Publications.FromSql($"""
                SELECT level.*
                FROM PublicationShortSearch AS found JOIN Publications AS level ON level.LevelId = found.rowid
                WHERE found.PublicationShortSearch MATCH {phrase} AND ({tag} = 0 OR (level.Tags & {tag}) != 0)
                ORDER BY found.rowid DESC LIMIT {limit} OFFSET {skipped}
                """)
            : db.Publications.FromSql($"""
                SELECT level.*
                FROM PublicationSearch AS found JOIN Publications AS level ON level.LevelId = found.rowid
                WHERE found.PublicationSearch MATCH {phrase} AND ({tag} = 0 OR (level.Tags & {tag}) != 0)
                ORDER BY found.rowid DESC LIMIT {limit} OFFSET {skipped}
                """);
        return [.. found.AsNoTracking().Include(level => level.Level).OrderByDescending(level => level.LevelId)];
    }

    // None of the keyword's characters is read as a wildcard.
    static string Escape(string keyword) => keyword
        .Replace(EscapeCharacter, EscapeCharacter + EscapeCharacter)
        .Replace("%", EscapeCharacter + "%")
        .Replace("_", EscapeCharacter + "_");

    // Quoted as one phrase, the keyword is matched as it is: none of its characters is read as an operator.
    static string Phrase(string keyword) => $"\"{keyword.Replace("\"", "\"\"")}\"";
}
