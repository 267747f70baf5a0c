namespace Tavlox.Server.Progress;

/// <summary>The ranking of a division and the chest at the end of a season.</summary>
static class SeasonCalls
{
    const int MaxRows = 100;

    public static void Map(Routes routes)
    {
        routes.Get("ApiUsersData/getTopRankingForDivision", Ranking);
        routes.Get("UserRewards/retrieveRewardEndMonthRank", ClaimChest).Writing();
    }

    static object Ranking(Call call)
    {
        var divisions = call.Catalogue.Divisions;
        var index = call.Form.Int("Rank", 0, divisions.Length * Seasons.RanksPerDivision - 1) / Seasons.RanksPerDivision;
        // A division starts one point past its first threshold, as a rank does; the first holds everyone below.
        var (above, upTo) = (index == 0 ? int.MinValue : divisions[index].Honor[0],
            divisions.ElementAtOrDefault(index + 1)?.Honor[0] ?? int.MaxValue);
        var top = call.Db.Players.AsNoTracking()
            .Where(player => player.Honor > above && player.Honor <= upTo)
            .OrderByDescending(player => player.Honor).ThenBy(player => player.NameKey)
            .Take(call.Form.Int("XFirst", 1, MaxRows)).ToList();
        return new
        {
            ApiUserData = top.Select((player, place) => new
            {
                api_User_idUser = player.Id,
                username = player.Name,
                rank = Seasons.RankAt(call.Catalogue, player.Honor),
                honor = player.Honor,
                position = place + 1,
            }),
        };
    }

    static object ClaimChest(Call call) => PlayerJson.Rewarded(call, ChestOpening.Open(call, Seasons.End(call)));
}
