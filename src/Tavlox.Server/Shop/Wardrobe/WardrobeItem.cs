namespace Tavlox.Server.Shop;

/// <summary>
/// Something for the hero to wear: a "fur", a "hat", "clothes" or a "stick". An exclusive one is never drawn or offered.
/// </summary>
sealed record WardrobeItem(int Id, string Name, string Type, Quality Quality, int Gems, bool Exclusive = false)
{
    const int RefundDivisor = 4;

    /// <summary>The coins given in its place to a player who has it already.</summary>
    public int Refund(Economy economy) => Gems * economy.CoinsPerGem / RefundDivisor;

    public object ToJson(OwnedItem? owned) => new Dictionary<string, object>
    {
        ["idCustomization"] = Id,
        ["name"] = Name,
        ["type"] = Type,
        ["quality"] = (int)Quality,
        ["cost"] = Gems,
        ["exclusive"] = WireJson.Flag(Exclusive),
        ["inInventory"] = owned is not null,
        ["isEquiped"] = owned?.WornFlag(1) ?? 0,
        ["isEquiped_p2"] = owned?.WornFlag(2) ?? 0,
        ["isEquiped_p3"] = owned?.WornFlag(3) ?? 0,
        ["isEquiped-p4"] = owned?.WornFlag(4) ?? 0,
    };
}
