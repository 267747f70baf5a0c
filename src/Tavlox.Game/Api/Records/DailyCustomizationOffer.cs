namespace Tavlox.Api;

/// <summary>An item for the hero. The rarest ones sell for hard currency only.</summary>
public sealed class DailyCustomizationOffer : DailyOffer
{
    const int RarestQuality = 4;

    public readonly CustomizationObject? customizationObject;

    public DailyCustomizationOffer(int id, int customizationObjectId, int hardCost) : base(id, OfferType.CustomizationOffer)
    {
        customizationObject = Served.CustomizationObjects.Find(item => item.id == customizationObjectId);
        canBePurchasedWithSoftCurrency = customizationObject?.quality != RarestQuality;
        PriceInHardCurrency(hardCost);
    }
}
