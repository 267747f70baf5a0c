namespace Tavlox.Api;

/// <summary>An exchange of one currency for the other.</summary>
public sealed record CurrencyTransfer(int idInfoCurrencyTransferBundle, string? keyName, int softCurrency, int hardCurrency);
