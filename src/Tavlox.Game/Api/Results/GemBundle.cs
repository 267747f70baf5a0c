/*
 * Carries the data of one purchasable gem offer, priced in euros and dollars, with an optional
 * nested currency bundle.
 */
namespace Tavlox.Api;

/// <summary>Gems for sale for real money.</summary>
public sealed class GemBundle
{
    public sealed record CurrencyBundle(int bundleId, int softCurrency, int hardCurrency);

    public int idInfoPayBundle, type, nbGems, nbBonusGems;
    public float valueEUR, valueUSD;
    public string? titleEN, keyName;
    public CurrencyBundle? currencyBundle;
}
