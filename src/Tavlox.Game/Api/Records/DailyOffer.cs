/*
 * Holds what the kinds of daily offer share: id, type and both prices.
 */
namespace Tavlox.Api;

/// <summary>One of the day's five offers, priced in both currencies.</summary>
public abstract class DailyOffer(int id, DailyOffer.OfferType offerType)
{
    public enum OfferType { CurrencyOffer, CustomizationOffer, LevelObjectOffer }

    public readonly int id = id;
    public readonly OfferType offerType = offerType;
    public int softCurrencyValue, hardCurrencyValue;
    public bool canBePurchasedWithSoftCurrency = true;

    /// <summary>
    /// With a rate of 10, a hardCost of 3 costs 30 coins. Served.HardCurrencyInSoft must be set
    /// beforehand, or the soft price is 0.
    /// </summary>
    protected void PriceInHardCurrency(int hardCost) =>
        (hardCurrencyValue, softCurrencyValue) = (hardCost, hardCost * Served.HardCurrencyInSoft);
}
