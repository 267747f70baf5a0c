namespace Tavlox.Server.Shop;

/// <summary>An amount of the soft currency and of the hard one.</summary>
sealed record Money(int Coins = 0, int Gems = 0);
