namespace Tavlox.Server.Levels;

/// <summary>
/// Asks for a level that no one has published and writes an empty one as a play's answer. The queries and the writer are
/// slow the first time, which is best while the game loads its art rather than once a player has clicked on a level.
/// </summary>
static class PlayRehearsal
{
    const int NoLevel = -1;

    public static void Run(Backend backend)
    {
        using var call = new Call(backend, new Form(new DefaultHttpContext().Request, FormCollection.Empty, []));
        if (Publishing.Find(call.Db, NoLevel) is not null)
            return;

        var level = new Level { Id = NoLevel, Kind = LevelKind.Published };
        var publication = new Publication { Level = level, LevelId = NoLevel, AuthorName = "" };
        var score = call.Db.Scores.Find("", NoLevel) ?? new Score { PlayerId = "", LevelId = NoLevel };
        LevelBody.Prepared(call, level);

        var (elements, polygons) = PlayCalls.Markers;
        var nothing = PreparedJson.Of(Array.Empty<object>());
        var answer = new { ApiLevelData = LevelJson.Of(level, publication.AuthorName, publication, score, prepared: PlayCalls.Markers) };
        Reply.Json(answer, (elements, nothing), (polygons, nothing));
    }
}
