namespace Tavlox.Api;

/// <summary>One line of what a promotion pack holds.</summary>
public sealed class PromoChest
{
    public int idInfoChestElement, apiInfoChestIdInfoChest, apiInfoElementIdInfoElement;
    public int quality, quantity, variation, percentageApparition;
}
