/*
 * Rolls a chest's money and experience, credits them, then deals its objects and wardrobe items
 * and returns an account of what was given. GiveObjects and GiveItems both pick through Draw,
 * which shuffles the things of the wanted quality and prefers one not yet dealt if it is told
 * which those are. The two are iterators that give as they are enumerated, so the ToList calls in
 * Open make the giving happen once, before the answer is returned.
 */
namespace Tavlox.Server.Shop;

/// <summary>Draws what a chest holds and gives it to the player.</summary>
static class ChestOpening
{
    public static object Open(Call call, int chestId) => Open(call, call.Catalogue.GetChest(chestId));

    /// <summary>Returns the opened chest as the game reads it.</summary>
    public static object Open(Call call, Chest chest)
    {
        // Next(100) gives 0 to 99, so a chance of 100 always passes and 0 never does.
        var hasGems = Random.Shared.Next(100) < chest.GemChance;
        var money = new Money(Vary(chest.Coins, chest.CoinVariation), hasGems ? Vary(chest.Gems, chest.GemVariation) : 0);
        var xp = Vary(chest.Xp, chest.XpVariation);
        call.Player.Earn(money, xp);
        return new
        {
            idChest = chest.Id,
            api_User_idUser = call.PlayerId,
            keyName = chest.Name,
            softCurrency = money.Coins,
            hardCurrency = money.Gems,
            xp,
            ApiChestElement = GiveObjects(call, chest).ToList(),
            newCustomizations = GiveItems(call, chest).ToList(),
        };
    }

    static IEnumerable<object> GiveObjects(Call call, Chest chest)
    {
        var dealt = new HashSet<int>();
        foreach (var (index, lot) in chest.Objects.Index())
        {
            var entry = lot.Id != 0
                ? call.Catalogue.FindObject(lot.Id)
                : Draw(call.Catalogue.Collectibles, choice => choice.Quality, lot.Quality, choice => dealt.Contains(choice.Id));
            if (entry is null)
                continue;

            // Named objects are noted too, so a later lot drawn by quality avoids them while it
            // has another choice.
            dealt.Add(entry.Id);
            Inventory.Give(call, entry.Id, lot.Count);
            Counters.Allow(call, Stat.ObjectsCollected, lot.Count);
            yield return new
            {
                idChestElement = index + 1,
                apiChestIdChest = chest.Id,
                apiInfoElementIdInfoElement = entry.Id,
                quantity = lot.Count,
            };
        }
    }

    static IEnumerable<object> GiveItems(Call call, Chest chest)
    {
        foreach (var quality in chest.Items)
        {
            if (Draw(call.Catalogue.Wardrobe.Where(item => !item.Exclusive), item => item.Quality, quality) is not { } item)
                continue;

            // TryGive comes first because its answer sets the refund: nothing for a new item,
            // coins for one that could not be given.
            var refund = OwnedItem.TryGive(call, item) ? 0 : item.Refund(call.Economy);
            call.Player.Earn(new Money(refund));
            yield return new { customization = item.ToJson(owned: null), refund };
        }
    }

    /// <summary>
    /// One of the wanted quality, which the catalogue has made sure exists; one not dealt yet while there is such, so that
    /// each prize of a chest is a different thing.
    /// </summary>
    static T? Draw<T>(IEnumerable<T> choices, Func<T, Quality> qualityOf, Quality wanted, Func<T, bool>? dealt = null) where T : class =>
        choices.Where(choice => qualityOf(choice) == wanted).Shuffle().MinBy(choice => dealt?.Invoke(choice) == true);

    /// <summary>
    /// The upper bound of Next is exclusive, hence the + 1: 100 with a variation of 20 gives 80 to
    /// 120. For 10 with 20, results below zero become 0. A negative variation makes Next throw.
    /// </summary>
    static int Vary(int amount, int variation) => Math.Max(0, amount + Random.Shared.Next(-variation, variation + 1));
}
