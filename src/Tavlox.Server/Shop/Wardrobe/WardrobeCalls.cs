/*
 * Lists, sells and equips wardrobe items, kept as one OwnedItem row for each player and item, with
 * a bit for each local player who wears it. Equip and Buy both change what is worn through Wear,
 * which works on the rows that Owned reads. The answers that list items go through List, which
 * pairs those rows with the catalogue.
 */
namespace Tavlox.Server.Shop;

/// <summary>What players own and wear.</summary>
static class WardrobeCalls
{
    // Every player has these without owning them.
    static readonly Dictionary<int, string> DefaultItemTypes =
        new() { [-1] = "fur", [-2] = "hat", [-3] = "clothes", [-4] = "stick" };
    /// <summary>
    /// Indexed by local player less one, so the second player's is 52.
    /// </summary>
    static readonly int[] DefaultFurOfLocalPlayer = [-1, 52, 54, 53];

    public static void Map(Routes routes)
    {
        const string Category = "ApiCustomizationInventories/";
        routes.Patch(Category + "setCustomizationLocal", Equip);
        routes.Post(Category + "addToCustomizationInventory", Buy);
        routes.Get(Category + "getCustomizationInventory", call => List(call, Owned(call)));
        routes.Get(Category + "getEquipedCustomizations", call => ListWorn(call, call.PlayerId));
        routes.Get(Category + "getUserEquipedCustomizations", call => ListWorn(call, call.Form.Text("UserId", 256)));
    }

    public static List<OwnedItem> Owned(Call call) => Owned(call, call.PlayerId);

    static List<OwnedItem> Owned(Call call, string playerId) =>
        [.. call.Db.OwnedItems.Where(item => item.PlayerId == playerId).OrderBy(item => item.ItemId)];

    static object Equip(Call call)
    {
        var (id, localPlayer) = (call.Form.Int("IdCustomization"), call.Form.Int("LocalPlayer", 1, OwnedItem.LocalPlayers));
        Wear(call, id, localPlayer);
        return new { ApiCustomizationInventory = new { customization = id, localPlayer } };
    }

    // The call names no price, but a free item would make the shop pointless: it costs what the catalogue says.
    static object Buy(Call call)
    {
        var item = call.Catalogue.FindItem(call.Form.Int("IdCustomization"));
        // The pattern also fails on null, so an unknown id is refused along with exclusive items.
        Refusal.If(item is not { Exclusive: false }, "That item is not for sale.");
        // An item owned already costs nothing, and the call goes on to equip it if asked.
        if (OwnedItem.TryGive(call, item))
            call.Player.Pay(new Money(Gems: item.Gems));

        // Wear and Owned query the database, which would not return the new row before it is
        // saved.
        call.Db.SaveChanges();
        if (call.Form.Flag("equipOnAdd"))
            Wear(call, item.Id, localPlayer: 1);
        return List(call, Owned(call));
    }

    // Whatever else of that type was worn comes off, so the previous id that the game sends is not needed.
    static void Wear(Call call, int id, int localPlayer)
    {
        var owned = Owned(call);
        var isDefault = DefaultItemTypes.ContainsKey(id) || id == DefaultFurOfLocalPlayer[localPlayer - 1];
        // Another local player's default fur does not pass here: player 1 needs a row for 52,
        // player 2 does not.
        Refusal.If(!isDefault && !owned.Exists(item => item.ItemId == id), "You do not own that item.");

        string? TypeOf(int itemId) => DefaultItemTypes.GetValueOrDefault(itemId) ?? call.Catalogue.FindItem(itemId)?.Type;
        // A default without a row still works: choosing -2 takes off each owned hat and marks
        // none, so no worn hat means the default.
        foreach (var item in owned.Where(item => TypeOf(item.ItemId) == TypeOf(id)))
            item.SetWorn(localPlayer, item.ItemId == id);
    }

    /// <summary>
    /// Only the first local player's items are listed, whoever's account it is.
    /// </summary>
    static object ListWorn(Call call, string playerId) =>
        List(call, Owned(call, playerId).FindAll(item => item.WornFlag(1) == 1));

    /// <summary>
    /// The join keeps the order of the rows and drops those whose item is not in the catalogue.
    /// </summary>
    static object List(Call call, List<OwnedItem> owned) => new
    {
        ApiCustomizationInventory = owned
            .Join(call.Catalogue.Wardrobe, own => own.ItemId, item => item.Id, (own, item) => own.ToJson(item)),
    };
}
