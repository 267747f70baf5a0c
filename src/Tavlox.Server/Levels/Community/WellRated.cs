namespace Tavlox.Server.Levels;

/// <summary>
/// Whether a level counts among its author's well-rated levels. Only a vote that pays its player takes it there, so that
/// a friend's five stars on one empty level after another lift the count no faster than the plays that pay; a level
/// that an unpaid vote took there waits, marked, for the next vote that pays. Any vote takes it away again.
/// </summary>
static class WellRated
{
    public static bool Is(Publication publication) => publication.Rating >= Play.GoodRating;

    /// <summary>Follows a vote that moved the level's rating from <paramref name="wasGood"/>.</summary>
    public static void Follow(Call call, Publication publication, bool wasGood, bool paid)
    {
        if (publication.Level.OwnerId is not { } authorId)
            return;

        var waiting = call.Db.Claims.Find(authorId, Waiting(publication));
        var isGood = Is(publication);
        if (isGood && (!wasGood || waiting is not null) && paid)
        {
            Forget(call, waiting);
            Counters.Add(call.Db, authorId, Stat.FourToFiveStarsLevels);
        }
        else if (isGood && !wasGood && waiting is null)
        {
            call.Db.Add(new Claim { PlayerId = authorId, What = Waiting(publication) });
        }
        else if (!isGood && wasGood && waiting is null)
        {
            Counters.Add(call.Db, authorId, Stat.FourToFiveStarsLevels, -1);
        }
        else if (!isGood)
        {
            Forget(call, waiting);
        }
    }

    /// <summary>Whether the level is one of its author's counted well-rated levels, which taking it down forgets.</summary>
    public static bool TakeDown(Call call, Publication publication)
    {
        if (publication.Level.OwnerId is not { } authorId || !Is(publication))
            return false;

        var waiting = call.Db.Claims.Find(authorId, Waiting(publication));
        Forget(call, waiting);
        return waiting is null;
    }

    static void Forget(Call call, Claim? waiting)
    {
        if (waiting is not null)
            call.Db.Remove(waiting);
    }

    static string Waiting(Publication publication) => $"well rated unpaid {publication.LevelId}";
}
