namespace Tavlox.Server.Levels;

/// <summary>
/// A player's plays pay it, the level's author and its sharer for at most a few of one author's levels a day. Two
/// accounts could otherwise publish, play, win and delete empty levels for each other without end, each new level paying
/// afresh; a friend who plays the levels that an author shares is paid as ever.
/// </summary>
static class PaidPlays
{
    public const int LevelsPerAuthorPerDay = 3;

    /// <summary>Whether this play of the level pays, taking one of the day's levels of its author if it is new today.</summary>
    public static bool Pays(Call call, Publication publication)
    {
        if (publication.Level.OwnerId is not { } authorId || authorId == call.PlayerId)
            return true;

        var ofAuthor = $"paid plays {call.Today} {authorId} ";
        if (Claim.Made(call, ofAuthor + publication.Level.Origin))
            return true;
        if (TakenToday(call, ofAuthor) >= LevelsPerAuthorPerDay)
            return false;

        return Claim.TryMake(call, ofAuthor + publication.Level.Origin);
    }

    // With what this call has claimed and not yet saved.
    static int TakenToday(Call call, string ofAuthor)
    {
        var playerId = call.PlayerId;
        call.Db.Claims.Where(claim => claim.PlayerId == playerId && claim.What.StartsWith(ofAuthor)).Load();
        return call.Db.Claims.Local.Count(claim => claim.PlayerId == playerId && claim.What.StartsWith(ofAuthor, StringComparison.Ordinal));
    }
}
