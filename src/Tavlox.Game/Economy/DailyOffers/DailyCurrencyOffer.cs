namespace Tavlox.Economy;

/// <summary>An amount of one currency, paid for in the other.</summary>
public sealed class DailyCurrencyOffer : DailyOffer
{
    public DailyCurrencyOffer(int id, bool isHardCurrencyOffer, int currencyNumber, int costCurrency)
        : base(id, OfferType.CurrencyOffer)
    {
        (softCurrencyValue, hardCurrencyValue) =
            isHardCurrencyOffer ? (costCurrency, currencyNumber) : (currencyNumber, costCurrency);
        canBePurchasedWithSoftCurrency = isHardCurrencyOffer;
    }
}
