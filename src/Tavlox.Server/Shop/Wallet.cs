namespace Tavlox.Server.Shop;

/// <summary>The only ways in which a player's money changes.</summary>
static class Wallet
{
    public static void Earn(this Player player, Money money, int xp = 0)
    {
        player.Coins = int.CreateSaturating((long)player.Coins + money.Coins);
        player.Gems = int.CreateSaturating((long)player.Gems + money.Gems);
        player.Xp = int.CreateSaturating((long)player.Xp + xp);
    }

    public static bool CanPay(this Player player, Money price) => player.Coins >= price.Coins && player.Gems >= price.Gems;

    public static void Pay(this Player player, Money price)
    {
        Refusal.If(!player.CanPay(price), "You cannot afford that.");
        player.Coins -= price.Coins;
        player.Gems -= price.Gems;
    }

    /// <summary>
    /// The same price with the coins that the player lacks turned into gems. A gem that is only partly needed is paid in
    /// full, or gems would buy more coins than they are worth; the game shows the same figure.
    /// </summary>
    public static Money ToppedUp(this Player player, Money price, Economy economy)
    {
        var missing = Math.Max(0, price.Coins - player.Coins);
        return new Money(price.Coins - missing, price.Gems + GemsFor(missing, economy));
    }

    static int GemsFor(int coins, Economy economy) => (int)(((long)coins + economy.CoinsPerGem - 1) / economy.CoinsPerGem);
}
