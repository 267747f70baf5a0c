/*
 * Registers the routes through which the game reads the catalogue, and shapes their answers as
 * anonymous objects whose property names are the wire names. The two start-up routes meet in
 * GameData, which gathers the same lists that the smaller routes serve singly; a guest differs in
 * having no player, no owned items and no player id. The lists come from the catalogue in memory,
 * while the chests also depend on the claims stored for the player.
 */
namespace Tavlox.Server.Catalogue;

/// <summary>The game's start-up data and the lists that it is made of.</summary>
static class CatalogueCalls
{
    const string MinimumVersion = "1.04.00";

    public static void Map(Routes routes)
    {
        routes.Get("ApiTavlox/loadTavloxDataConnected", PlayerData);
        routes.Get("ApiTavlox/loadTavloxDataUnconnected", call => GameData(call, player: null, owned: [])).Public();
        routes.Get("ApiInfoElements/getAllWithCode", call => new { ApiInfoElement = Objects(call) });
        // Answers with the bare list, where the neighbouring routes wrap theirs in a named
        // property.
        routes.Get("ApiInfoSubstances", Substances);
        routes.Get("ApiInfoChests/getAllInfoChest", call => new { ApiInfoChest = Chests(call, call.PlayerId) });
        routes.Get("ApiCustomizations/getAllCustomizations", call => new { ApiCustomization = Wardrobe(call, []) }).Public();
        routes.Get("UserAmbiances/getUnlocked", _ => new { Ambiances = Ambiences() });
        routes.Get("ApiInfoNews/getCurrentNews", CurrentNews);
    }

    public static object PlayerData(Call call) => GameData(call, PlayerJson.Whole(call), WardrobeCalls.Owned(call), call.PlayerId);

    static object GameData(Call call, object? player, List<OwnedItem> owned, string? playerId = null) => new
    {
        ApiTavlox = new
        {
            ApiUser = player,
            ApiElements = Objects(call),
            ApiInfoSubstance = Substances(call),
            ApiInfoChest = Chests(call, playerId),
            ApiInfoAchievement = call.Catalogue.Achievements.Select(achievement => achievement.ToJson()),
            ApiCustomization = Wardrobe(call, owned),
            Ranks = call.Catalogue.Divisions.Select(division => division.Honor),
            HardCurrencyInSoft = call.Economy.CoinsPerGem,
            SlotPriceInitial = call.Economy.SlotPrice,
            SlotPriceCoef = call.Economy.SlotPriceFactor,
            MinimumVersionNeeded = MinimumVersion,
            Links = call.Catalogue.Links,
            StoryFirstSteps = WireJson.Flag(call.Backend.Options.FirstSteps.TellsStory),
        },
    };

    static object Objects(Call call) => call.Catalogue.Objects.Select(entry => entry.ToJson());

    /// <summary>
    /// The index counts from 0 and Substance.ToJson adds 1, so the first substance goes out as id
    /// 1, which is what ObjectEntry.SubstanceId refers to.
    /// </summary>
    static object Substances(Call call) => call.Catalogue.Substances.Select((substance, index) => substance.ToJson(index));

    /// <summary>Each chest as the player would now open it: a gift that they have had is listed empty, as it deals.</summary>
    static object Chests(Call call, string? playerId)
    {
        // Narrows the query to the claims that belong to gift chests. Without a player there is no
        // query and the set stays empty, so a guest sees each gift still full.
        var gifts = call.Catalogue.Chests.Where(chest => chest.Gift).Select(chest => chest.GiftClaim).ToList();
        var claims = playerId is null
            ? []
            : call.Db.Claims.Where(claim => claim.PlayerId == playerId && gifts.Contains(claim.What)).Select(claim => claim.What)
                .ToHashSet();
        return call.Catalogue.Chests
            .Select(chest => chest.Gift && claims.Contains(chest.GiftClaim) ? chest.Given() : chest)
            .Select(chest => chest.ToJson())
            .ToList();
    }

    /// <summary>
    /// Lists each wardrobe item, owned or not, and hands ToJson the player's own row where there is
    /// one. With an empty list nothing matches.
    /// </summary>
    static object Wardrobe(Call call, List<OwnedItem> owned) =>
        call.Catalogue.Wardrobe.Select(item => item.ToJson(owned.Find(own => own.ItemId == item.Id)));

    // Nothing sells an ambience, so all are open. The last one is also the castle environment.
    static object Ambiences() => Enumerable.Range(0, Level.MaxAmbience + 1)
        .Select(id => new { idAmbiance = id, isEnv = 0 })
        .Append(new { idAmbiance = Level.MaxAmbience, isEnv = 1 })
        .Select(info => new { InfoAmbiance = info });

    /// <summary>
    /// PublicUrl can be set after the catalogue has loaded, so it is read at each call; relative
    /// picture addresses are resolved against it.
    /// </summary>
    static object CurrentNews(Call call) =>
        new { ApiInfoNews = call.Catalogue.News.Select(news => news.ToJson(call.Backend.PublicUrl)) };
}
