namespace Tavlox.Server.Shop;

/// <summary>A wardrobe item that a player owns, and which of the four local players wear it.</summary>
[PrimaryKey(nameof(PlayerId), nameof(ItemId))]
sealed class OwnedItem
{
    public const int LocalPlayers = 4;

    public required string PlayerId { get; init; }
    public int ItemId { get; init; }

    /// <summary>One bit for each local player.</summary>
    public int WornBy { get; private set; }

    /// <summary>False if the player has it already.</summary>
    public static bool TryGive(Call call, WardrobeItem item)
    {
        if (call.Db.OwnedItems.Find(call.PlayerId, item.Id) is not null)
            return false;

        call.Db.Add(new OwnedItem { PlayerId = call.PlayerId, ItemId = item.Id });
        return true;
    }

    public int WornFlag(int localPlayer) => (WornBy >> (localPlayer - 1)) & 1;

    public void SetWorn(int localPlayer, bool worn) => WornBy = worn ? WornBy | Bit(localPlayer) : WornBy & ~Bit(localPlayer);

    // These keys are spelt differently from the catalogue's.
    public object ToJson(WardrobeItem item) => new Dictionary<string, object>
    {
        ["apiUserIduser"] = PlayerId,
        ["apiCustomizationsIdcustomization"] = ItemId,
        ["isEquipped"] = WornFlag(1),
        ["isEquipped_p2"] = WornFlag(2),
        ["isEquipped_p3"] = WornFlag(3),
        ["isEquipped-p4"] = WornFlag(4),
        ["Customization"] = item.ToJson(this),
    };

    static int Bit(int localPlayer) => 1 << (localPlayer - 1);
}
