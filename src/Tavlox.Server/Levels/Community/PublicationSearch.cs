namespace Tavlox.Server.Levels;

/// <summary>
/// The levels whose search text holds a keyword, found through an index of each run of three characters, so that a search
/// needs not read every level: in SQLite a full-text table that triggers keep in step with the publications, in
/// PostgreSQL a trigram index of the publications' search text.
/// </summary>
static class PublicationSearch
{
    const int RunLength = 3;
    const string EscapeCharacter = "\\";

    /// <summary>Whether the table can find the keyword: a shorter one holds no run of three.</summary>
    public static bool Covers(string keyword) => keyword.EnumerateRunes().Count() >= RunLength;

    /// <summary>A page of the matching levels with the tag (any level for 0), newest first.</summary>
    public static List<int> Newest(GameDb db, string keyword, int tag, int skipped, int limit) => db.Database.IsSqlite()
        ? NewestInFullText(db, keyword, tag, skipped, limit)
        : NewestByTrigrams(db, keyword, tag, skipped, limit);

    // PostgreSQL's trigram index serves a pattern with the keyword in it.
    static List<int> NewestByTrigrams(GameDb db, string keyword, int tag, int skipped, int limit)
    {
        var pattern = $"%{Escape(keyword)}%";
        return [.. db.Publications
            .Where(level => EF.Functions.Like(level.SearchText, pattern, EscapeCharacter) && (tag == 0 || (level.Tags & tag) != 0))
            .OrderByDescending(level => level.LevelId)
            .Select(level => level.LevelId)
            .Skip(skipped)
            .Take(limit)];
    }

    static List<int> NewestInFullText(GameDb db, string keyword, int tag, int skipped, int limit)
    {
        var phrase = Phrase(keyword);
        return [.. db.Database.SqlQuery<int>($"""
            SELECT found.rowid AS Value
            FROM PublicationSearch AS found JOIN Publications AS level ON level.LevelId = found.rowid
            WHERE found.PublicationSearch MATCH {phrase} AND ({tag} = 0 OR (level.Tags & {tag}) != 0)
            ORDER BY found.rowid DESC LIMIT {limit} OFFSET {skipped}
            """)];
    }

    // None of the keyword's characters is read as a wildcard.
    static string Escape(string keyword) => keyword
        .Replace(EscapeCharacter, EscapeCharacter + EscapeCharacter)
        .Replace("%", EscapeCharacter + "%")
        .Replace("_", EscapeCharacter + "_");

    // Quoted as one phrase, the keyword is matched as it is: none of its characters is read as an operator.
    static string Phrase(string keyword) => $"\"{keyword.Replace("\"", "\"\"")}\"";
}
