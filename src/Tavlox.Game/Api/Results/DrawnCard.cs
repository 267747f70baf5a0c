namespace Tavlox.Api;

/// <summary>
/// The card game's prize as the server drew it: the prize's id (its picture), its rarity from 0 (common) to 3
/// (legendary), and what collecting it pays.
/// </summary>
public sealed record DrawnCard(int Id, int Rarity, int Amount, int RewardType, bool DoubleAfterAd);
