namespace Tavlox.Api;

/// <summary>A kind of chest: its price and what it may hold.</summary>
public sealed class ChestReference
{
    public sealed record Element(int idInfoChestElement, int api_InfoChest_idInfoChest, string? quality, int quantity);

    public int idInfoChest;
    public string? keyName;
    public int softCurrency, variationSoftCurrency, hardCurrency, variationHardCurrency, xp, variationXP;
    public float percentageHardCurrency;
    public bool isSalable;
    public int costSoftCurrency, costHardCurrency;
    public List<Element> elements = [];
}
