namespace Tavlox.Api;

/// <summary>What came of a promo code: a chest when <c>success</c> is 1, else the reason as <c>errorCode</c>.</summary>
public sealed record PromoCodeData(int success, int errorCode, Chest? chest);
