namespace Tavlox.Api;

/// <summary>An amount of one currency, paid for in the other.</summary>
public sealed class DailyCurrencyOffer : DailyOffer
{
    /// <summary>It gives gems, for coins.</summary>
    public readonly bool isHardCurrencyOffer;

    public DailyCurrencyOffer(int id, bool isHardCurrencyOffer, int currencyNumber, int costCurrency)
        : base(id, OfferType.CurrencyOffer)
    {
        this.isHardCurrencyOffer = isHardCurrencyOffer;
        (softCurrencyValue, hardCurrencyValue) =
            isHardCurrencyOffer ? (costCurrency, currencyNumber) : (currencyNumber, costCurrency);
        canBePurchasedWithSoftCurrency = isHardCurrencyOffer;
    }
}
