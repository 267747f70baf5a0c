namespace Tavlox.Api;

/// <summary>An opened chest: what the player won.</summary>
public sealed class Chest
{
    public sealed record Element(int idChestElement, int api_Chest_idChest, int api_infoElement_idInfoElement, int quantity);

    public int ID, softCurrency, hardCurrency, xp;
    public string? IDUser, keyName;
    public List<Element> elements = [];
    public List<CustomizationObject> customizationObjects = [];

    /// <summary>For each item, the coins given in its place when the player owned it already.</summary>
    public List<int> customizationRefunds = [];
}
