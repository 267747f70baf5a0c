namespace Tavlox.Server.Progress;

/// <summary>
/// Honour and ranks. A season is a month; a player's ends when they collect its chest, because the game shows the
/// rank before and after, and that halves their honour.
/// </summary>
static class Seasons
{
    /// <summary>A rank is its division times this, plus its level.</summary>
    public const int RanksPerDivision = 10;

    /// <summary>
    /// The last rank whose threshold the honour passes by at least one point, as the game's rank bar counts it; the first
    /// rank needs nothing.
    /// </summary>
    public static int RankAt(GameCatalogue catalogue, int honor)
    {
        var ranks = catalogue.Divisions.SelectMany((division, d) =>
            division.Honor.Select((needed, level) => (Rank: d * RanksPerDivision + level, Needed: needed)));
        return ranks.LastOrDefault(rank => rank.Needed < honor).Rank;
    }

    public static bool HasReward(Call call) => call.Player.Honor > 0 && call.Player.Season < Calendar.Month(call.Now);

    public static void AddHonor(Call call, int honor)
    {
        if (!HasReward(call))
            call.Player.Season = Calendar.Month(call.Now);
        call.Player.Honor += honor;
    }

    /// <summary>Starts the player's new season and returns the id of the chest that the old one earned.</summary>
    public static int End(Call call)
    {
        Refusal.If(!HasReward(call), "There is no season reward to collect.");
        var player = call.Player;
        var division = call.Catalogue.Divisions[RankAt(call.Catalogue, player.Honor) / RanksPerDivision];
        (player.Season, player.Honor) = (Calendar.Month(call.Now), player.Honor / 2);
        return division.Chest;
    }
}
