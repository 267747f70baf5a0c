using Tavlox.Api;

namespace Tavlox.App;

/// <summary>The fur, hat, clothes and stick that everybody owns. Each local player has a fur of their own.</summary>
public static class DefaultOutfit
{
    /// <summary>Adds the first player's default items that a list of items lacks.</summary>
    public static List<CustomizationObject> AddMissing(List<CustomizationObject> items) =>
        [.. items, .. Of(0).Where(standard => !items.Exists(item => item.name == standard.name))];

    /// <summary>Fills the places where a local player wears nothing.</summary>
    public static List<CustomizationObject> Complete(List<CustomizationObject> worn, int playerId) =>
        [.. worn,
            .. Of(playerId).Where(standard => !worn.Exists(item => item.name == standard.name || item.type == standard.type))];

    public static List<CustomizationObject> Of(int playerId) =>
    [
        playerId switch
        {
            1 => Item(52, "bear/fur_default", CustomizationObject.Fur, quality: 2),
            2 => Item(54, "calico/fur_default", CustomizationObject.Fur, quality: 2),
            3 => Item(53, "black/fur_default", CustomizationObject.Fur, quality: 2),
            _ => Item(-1, "default/fur_default", CustomizationObject.Fur),
        },
        Item(-2, "default/hat_default", CustomizationObject.Hat),
        Item(-3, "default/clothes_default", CustomizationObject.Clothes),
        Item(-4, "default/stick_default", CustomizationObject.Stick),
    ];

    static CustomizationObject Item(int id, string name, int type, int quality = 1) =>
        new() { id = id, name = name, type = type, quality = quality };
}
