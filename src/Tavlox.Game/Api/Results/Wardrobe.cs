namespace Tavlox.Api;

/// <summary>The customisation items: all of them, those the player owns, and those each local player wears.</summary>
public sealed record Wardrobe(List<CustomizationObject> All, List<CustomizationObject> Owned, List<CustomizationObject>[] Worn);
