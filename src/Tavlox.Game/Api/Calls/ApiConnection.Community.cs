namespace Tavlox.Api;

// Outfits, ambiences, rankings and news.
public static partial class ApiConnection
{
    const string Inventories = "ApiCustomizationInventories";

    static readonly Reply OutfitReply = Reply.From(answer =>
        answer.RequireList("ApiCustomizationInventory", CustomizationReader.InventoryItem));

    /// <summary>Dresses a local player, counted from 0, and gives an <see cref="OutfitChange"/>.</summary>
    public static void UserSetCustomizationLocal(int idNew, int playerId, int idOld, Callback? callback = null)
    {
        var fields = new Form { { "IdCustomization", idNew }, { "LocalPlayer", playerId + 1 } };
        if (idOld >= 0)
            fields.Add("IdPreviouslyEquiped", idOld);

        Patch(Inventories, "setCustomizationLocal", fields).Send(Reply.From(answer =>
        {
            var change = answer.RequireObject("ApiCustomizationInventory");
            return new OutfitChange(change.Int("customization"), change.Int("localPlayer") - 1);
        }), callback);
    }

    /// <summary>Gives a List&lt;CustomizationObject&gt;.</summary>
    public static void UserGetEquipedCustomizations(Callback? callback) =>
        Get(Inventories, "getEquipedCustomizations").Send(OutfitReply, callback);

    /// <summary>Gives what another player wears, as a List&lt;CustomizationObject&gt;.</summary>
    public static void UserGetEquipedCustomizations(string? userId, Callback? callback) =>
        Get(Inventories, "getUserEquipedCustomizations", new() { { "UserId", userId } }).Send(OutfitReply, callback);

    /// <summary>Gives a List&lt;CustomizationObject&gt;.</summary>
    public static void UserGetCustomizationInventory(Callback? callback) =>
        Get(Inventories, "getCustomizationInventory").Send(OutfitReply, callback);

    /// <summary>Gives the whole inventory, as a List&lt;CustomizationObject&gt;.</summary>
    public static void UserAddToCustomizationInventory(int idNew, bool replace, int idOld, Callback? callback = null) =>
        Post(Inventories, "addToCustomizationInventory", new()
        {
            { "IdCustomization", idNew }, { "equipOnAdd", Spelt(replace) }, { "IdPreviouslyEquiped", idOld },
        }).Send(OutfitReply, callback);

    /// <summary>Adds the unlocked ambiences and environments to the player's lists; never gives a result.</summary>
    public static void GetAmbiance(Callback? callback) => Get("UserAmbiances", "getUnlocked").Send(Reply.From(answer =>
    {
        foreach (var info in answer.RequireArray("Ambiances").Items.Select(item => item["InfoAmbiance"]))
            (info.Flag("isEnv") ? SignedIn.Player.enviro : SignedIn.Player.ambiances).Add(info.Int("idAmbiance"));
        return null;
    }), callback);

    /// <summary>Gives the first rows of a division, as a List&lt;RankedUser&gt;.</summary>
    public static void UserLoadRankedUsers(int number, int rank, Callback? callback) =>
        Get("ApiUsersData", "getTopRankingForDivision", new() { { "XFirst", number }, { "Rank", rank } })
            .Send(Reply.From(answer => answer.RequireList("ApiUserData", CommunityReader.RankedUser)), callback);

    /// <summary>Gives the current <see cref="News"/>, or no result when there is none.</summary>
    public static void GetLastNews(Callback? callback) =>
        Get("ApiInfoNews", "getCurrentNews")
            .Send(Reply.From(answer => answer.RequireList("ApiInfoNews", CommunityReader.News).FirstOrDefault()), callback);
}
