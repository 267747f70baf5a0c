namespace Tavlox.Server.Catalogue;

/// <summary>How rare an object or a wardrobe item is.</summary>
enum Quality
{
    Common = 1,
    Rare,
    Epic,
    Legendary,
}
