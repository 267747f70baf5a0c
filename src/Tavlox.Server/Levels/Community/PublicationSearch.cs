namespace Tavlox.Server.Levels;

/// <summary>
/// The levels whose search text holds a keyword, found through a full-text table that indexes each run of three
/// characters, so that a search needs not read every level. Triggers keep it in step with the publications.
/// </summary>
static class PublicationSearch
{
    const int RunLength = 3;

    /// <summary>Whether the table can find the keyword: a shorter one holds no run of three.</summary>
    public static bool Covers(string keyword) => keyword.EnumerateRunes().Count() >= RunLength;

    /// <summary>A page of the matching levels with the tag (any level for 0), newest first.</summary>
    public static List<int> Newest(GameDb db, string keyword, int tag, int skipped, int limit)
    {
        var phrase = Phrase(keyword);
        return [.. db.Database.SqlQuery<int>($"""
            SELECT found.rowid AS Value
            FROM PublicationSearch AS found JOIN Publications AS level ON level.LevelId = found.rowid
            WHERE found.PublicationSearch MATCH {phrase} AND ({tag} = 0 OR (level.Tags & {tag}) != 0)
            ORDER BY found.rowid DESC LIMIT {limit} OFFSET {skipped}
            """)];
    }

    // Quoted as one phrase, the keyword is matched as it is: none of its characters is read as an operator.
    static string Phrase(string keyword) => $"\"{keyword.Replace("\"", "\"\"")}\"";
}
