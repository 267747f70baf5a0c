using Tavlox.Api;
using Tavlox.Level;

namespace Tavlox.Economy;

/// <summary>How the four rarities look and sound, from common (0) to legendary (3).</summary>
public static class Rarity
{
    public const int Count = 4;

    public static readonly Color[] Colours = [Theme.Leaf, Theme.Sky, Theme.Violet, Theme.Sun];

    /// <summary>The names of the four, as the collection shows them.</summary>
    public static readonly string[] Terms = ["Common", "Rare", "Epic", "Collection/Legendary"];

    /// <summary>The banner that marks the rarity wherever it shows: one to three chevrons, or a crown.</summary>
    public static readonly Sprite[] Icons = [.. Enumerable.Range(0, Count).Select(index => Sprite.Named($"shop/cards:rarity-{index}"))];

    /// <summary>A card's frame of that rarity.</summary>
    public static readonly Sprite[] Frames = [.. Enumerable.Range(0, Count).Select(index => Sprite.Named($"shop/cards:frame-{index}"))];

    /// <summary>A rarity of the catalogue, clamped into the four.</summary>
    public static int Of(LevelObject entry) => Clamp(entry.getRarity());

    /// <summary>Items count their quality from 1.</summary>
    public static int Of(CustomizationObject item) => Clamp(item.quality - 1);

    public static int Clamp(int rarity) => Math.Clamp(rarity, 0, Count - 1);
}
