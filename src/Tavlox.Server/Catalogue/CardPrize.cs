namespace Tavlox.Server.Catalogue;

/// <summary>
/// A prize of the card game. The game draws its picture by the id, and tells gems from coins by it too: ids 4, 6 and 7
/// pay gems, the others coins.
/// </summary>
sealed record CardPrize(int Id, int Coins = 0, int Gems = 0, bool DoubleAfterAd = true)
{
    public const int CoinType = 2;
    public const int GemType = 3;

    public Money Pay => new(Coins, Gems);

    public int Amount => Coins + Gems;

    public int RewardType => Gems > 0 ? GemType : CoinType;
}
