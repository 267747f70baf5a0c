namespace Tavlox.Server.Shop;

/// <summary>What the shop sells besides chests, from shop.json. Real-money prices are in hundredths.</summary>
sealed record ShopStock(
    ShopStock.Offers DailyOffers,
    ShopStock.PromoCode[] PromoCodes,
    ShopStock.Pack[] Packs,
    ShopStock.GemBundle[] GemBundles,
    ShopStock.Exchange[] Exchanges)
{
    /// <summary>The day's objects come by this count, at this many gems for each step of their quality.</summary>
    public sealed record Offers(int ObjectCount, int GemsPerQuality, Trade[] Trades);

    public sealed record Trade(Money Pay, Money Get);

    /// <summary>Each account may redeem a code once, up to its end and while fewer than <c>Uses</c> accounts have.</summary>
    public sealed record PromoCode(string Code, int Chest, DateTime? Until = null, int? Uses = null);

    /// <summary>The boosters say which bonus the tile shows: 1 for 1000 coins, 32 for 5000 coins, 3 for 180 gems.</summary>
    public sealed record Pack(int Id, string TitleEn, string TitleFr, int Chest, int FullPrice, int Price, int Boosters = 0);

    public sealed record GemBundle(int Id, string Name, string TitleEn, int Gems, int BonusGems, int Price);

    public sealed record Exchange(int Id, string Name, int Gems, int Coins);
}
