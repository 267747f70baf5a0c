namespace Tavlox.Economy;

/// <summary>One item that dresses the hero.</summary>
public sealed class CustomizationObject
{
    public const int NoType = -1, Fur = 1, Hat = 2, Clothes = 3, Stick = 4;

    public int id = -1;
    public string name = "";
    public int type, quality, cost, exclusivity;
}
