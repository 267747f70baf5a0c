/*
 * Builds the wardrobe from the catalogue and reads single items from elsewhere, such as inventory
 * entries and chests. All of them go through the same item mapping, in which an unknown type
 * becomes NoType.
 */
namespace Tavlox.Api;

/// <summary>Reads the items that dress the hero.</summary>
static class CustomizationReader
{
    // One key a local player. The last really has a hyphen.
    static readonly string[] WornKeys = ["isEquiped", "isEquiped_p2", "isEquiped_p3", "isEquiped-p4"];

    public static Wardrobe Wardrobe(Json catalogue)
    {
        // A repeated id would show an item twice, so only its first entry is kept.
        var all = catalogue.Items.DistinctBy(json => json.Int("idCustomization")).ToList();
        var owned = all.FindAll(json => json.Bool("inInventory"));
        // Gives one list for each key, in the order of WornKeys, so the index tells the player.
        // Only owned items can be worn.
        var worn = WornKeys.Select(key => owned.FindAll(json => json.Int(key) == 1).ConvertAll(Item));
        return new Wardrobe(all.ConvertAll(Item), owned.ConvertAll(Item), [.. worn]);
    }

    public static CustomizationObject Item(Json json) => new()
    {
        id = json.Int("idCustomization"),
        name = json.Text("name") ?? "",
        quality = json.Int("quality"),
        cost = json.Int("cost"),
        exclusivity = json.Int("exclusive"),
        type = json.Text("type") switch
        {
            "fur" => CustomizationObject.Fur,
            "hat" => CustomizationObject.Hat,
            "clothes" => CustomizationObject.Clothes,
            "stick" => CustomizationObject.Stick,
            _ => CustomizationObject.NoType,
        },
    };

    public static CustomizationObject InventoryItem(Json entry)
    {
        // The id comes from the entry itself and replaces the one read from the nested item.
        var item = Item(entry["Customization"]);
        item.id = entry.Int("apiCustomizationsIdcustomization");
        return item;
    }
}
