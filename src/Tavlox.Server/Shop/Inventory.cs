/*
 * Keeps count of a player's objects in Stock rows and lists them for the game. Give and PutBack
 * get the row from StockOf, which adds one if needed, and change it without saving. ToJson adds
 * the starter stock, which the rows do not include, to what was gained, and leaves out objects
 * whose total is not above zero.
 */
namespace Tavlox.Server.Shop;

/// <summary>The objects that a player has collected: a starter set, and what chests, offers and packs bring.</summary>
static class Inventory
{
    static readonly ModelQuery<Func<GameDb, string, int, Stock?>> ById = new(() => EF.CompileQuery((GameDb db, string playerId, int objectId) =>
        db.Stocks.FirstOrDefault(stock => stock.PlayerId == playerId && stock.ObjectId == objectId)));

    public static void PutBack(Call call, int objectId, int count) => StockOf(call, objectId).Placed -= count;

    public static void Give(Call call, int objectId, int count) => StockOf(call, objectId).Gained += count;

    /// <summary>Only what the player has ever had: the rest is still to be found.</summary>
    public static object ToJson(Call call)
    {
        var stocks = call.Db.Stocks.Where(stock => stock.PlayerId == call.PlayerId).ToDictionary(stock => stock.ObjectId);
        // This competes with an object's own starter stock: the larger of the two counts, not
        // their sum.
        var legacyStock = call.Player.KeepsLegacyStock ? call.Catalogue.Economy.LegacyStarterStock : 0;
        return call.Catalogue.Objects
            .Select(entry => Line(call, entry, Math.Max(entry.StarterStock, legacyStock), stocks.GetValueOrDefault(entry.Id)))
            .OfType<object>();
    }

    static object? Line(Call call, ObjectEntry entry, int starterStock, Stock? stock)
    {
        // With a starter stock of 5, 3 gained and 2 placed, the total is 8 and 6 remain; placing
        // lowers only what remains.
        var total = starterStock + (stock?.Gained ?? 0);
        return total <= 0 ? null : new
        {
            idElementInventory = entry.Id,
            apiUserIdUser = call.PlayerId,
            apiInfoElementIdInfoElement = entry.Id,
            totalElements = total,
            remainingElements = Math.Max(0, total - (stock?.Placed ?? 0)),
            isInfinite = WireJson.Flag(!entry.IsConsumable),
        };
    }

    /// <summary>
    /// The query does not find a row that was added but not yet saved, so the tracked rows are
    /// searched before another is added; two with the same key would clash. This matters when one
    /// chest gives the same new object twice.
    /// </summary>
    static Stock StockOf(Call call, int objectId) =>
        ById.For(call.Db)(call.Db, call.PlayerId, objectId)
        ?? call.Db.Stocks.Local.FindEntryUntyped([call.PlayerId, objectId])?.Entity
        ?? call.Db.Add(new Stock { PlayerId = call.PlayerId, ObjectId = objectId }).Entity;
}
