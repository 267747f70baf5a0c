/*
 * Works out a day's offers from the catalogue and the day number, without storing them. OfferCalls
 * builds a new instance both to list and to sell, and the two agree because the same seed and
 * catalogue lead to the same picks. The constructor picks an item and then three objects from one
 * Random, so the order of those picks is part of the result. ToJson and OfferCalls rely on the
 * order of Objects.
 */
namespace Tavlox.Server.Shop;

/// <summary>The five offers of one day. They follow from the date alone; one that the catalogue cannot fill is null.</summary>
sealed class DailyOffers
{
    readonly ShopStock.Offers terms;

    public DailyOffers(GameCatalogue catalogue, int day)
    {
        var random = new Random(day);
        // An empty set of choices uses up no random number, which shifts the picks that follow.
        T? Pick<T>(IEnumerable<T> choices) => choices.ToList() is [_, ..] all ? all[random.Next(all.Count)] : default;
        ObjectEntry? PickObject(params ObjectType[] types) =>
            Pick(catalogue.Collectibles.Where(entry => types.Contains(entry.Type)));

        terms = catalogue.Shop.DailyOffers;
        // Trades take turns: with three of them, day 7 gets the one at index 1. The list must not
        // be empty, nor the day negative.
        Trade = terms.Trades[day % terms.Trades.Length];
        Item = Pick(catalogue.Wardrobe.Where(item => !item.Exclusive));
        Objects =
        [
            PickObject(ObjectType.OBJECT, ObjectType.BONUS, ObjectType.CHECKPOINT),
            PickObject(ObjectType.IA),
            PickObject(ObjectType.DECO_BACK, ObjectType.DECO_FRONT),
        ];
    }

    public ShopStock.Trade Trade { get; }
    public WardrobeItem? Item { get; }

    /// <summary>An object, an enemy and a decoration.</summary>
    public ObjectEntry?[] Objects { get; }

    public int ObjectCount => terms.ObjectCount;

    public int GemsFor(ObjectEntry? entry) => terms.GemsPerQuality * (int)(entry?.Quality ?? 0);

    /// <summary>
    /// Each side of the trade is sent as coins plus gems, which is a true amount only while one of
    /// the two is zero.
    /// </summary>
    public object ToJson() => new
    {
        Currency = Trade.Get.Coins > 0 ? "SC" : "HC",
        nbCurrency = Trade.Get.Coins + Trade.Get.Gems,
        costCurrency = Trade.Pay.Coins + Trade.Pay.Gems,
        idCustomization = Item?.Id ?? 0,
        Customization = new { cost = Item?.Gems ?? 0 },
        idObject = Objects[0]?.Id ?? 0,
        quantityObject = ObjectCount,
        priceHCObject = GemsFor(Objects[0]),
        idEnemy = Objects[1]?.Id ?? 0,
        quantityEnemy = ObjectCount,
        priceHCEnemy = GemsFor(Objects[1]),
        idDecoration = Objects[2]?.Id ?? 0,
        quantityDecoration = ObjectCount,
        priceHCDecoration = GemsFor(Objects[2]),
    };
}
