namespace Tavlox.Server.Shop;

/// <summary>The objects that a player has to build with.</summary>
static class Inventory
{
    static readonly ModelQuery<Func<GameDb, string, int, Stock?>> ById = new(() => EF.CompileQuery((GameDb db, string playerId, int objectId) =>
        db.Stocks.FirstOrDefault(stock => stock.PlayerId == playerId && stock.ObjectId == objectId)));

    public static void Take(Call call, ObjectEntry entry)
    {
        var stock = StockOf(call, entry.Id);
        Refusal.If(stock.Placed >= entry.StarterStock + stock.Gained, "You have no more of that object.");
        stock.Placed++;
    }

    public static void PutBack(Call call, int objectId, int count) => StockOf(call, objectId).Placed -= count;

    public static void Give(Call call, int objectId, int count) => StockOf(call, objectId).Gained += count;

    public static object ToJson(Call call)
    {
        var stocks = call.Db.Stocks.Where(stock => stock.PlayerId == call.PlayerId).ToDictionary(stock => stock.ObjectId);
        return call.Catalogue.Objects.Select(entry =>
        {
            var stock = stocks.GetValueOrDefault(entry.Id);
            var total = entry.StarterStock + (stock?.Gained ?? 0);
            return new
            {
                idElementInventory = entry.Id,
                apiUserIdUser = call.PlayerId,
                apiInfoElementIdInfoElement = entry.Id,
                totalElements = total,
                remainingElements = Math.Max(0, total - (stock?.Placed ?? 0)),
                isInfinite = WireJson.Flag(!entry.IsConsumable),
            };
        });
    }

    static Stock StockOf(Call call, int objectId) =>
        ById.For(call.Db)(call.Db, call.PlayerId, objectId)
        ?? call.Db.Stocks.Local.FindEntryUntyped([call.PlayerId, objectId])?.Entity
        ?? call.Db.Add(new Stock { PlayerId = call.PlayerId, ObjectId = objectId }).Entity;
}
