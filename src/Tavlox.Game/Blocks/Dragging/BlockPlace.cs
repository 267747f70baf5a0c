namespace Tavlox.Blocks;

/// <summary>Where a block lay in the code, for when it has to go back there.</summary>
public sealed record BlockPlace(SlotConstruction Zone, Slot? Slot, Vector2 Position, int Order)
{
    public static BlockPlace Of(Block block)
    {
        var zone = block.GetInParents<SlotConstruction>()!;
        var position = block.Host is null
            ? (Vector2)block.Transform.LocalPosition
            : zone.UiRect.FromScreen(block.UiRect.ToScreen(default));
        return new BlockPlace(zone, block.Host, position, block.SceneObject.SiblingIndex);
    }

    /// <summary>A block whose slot has gone or been filled meanwhile lies loose where that was.</summary>
    public void PutBack(Block block)
    {
        if (Slot.Exists && Slot.item is null)
        {
            block.DropInSlot(Slot);
            block.RebuildLayout();
            return;
        }

        // Chains run in the order of the zone.
        Zone.drop(block, Position);
        if (Slot is null)
            block.SceneObject.SiblingIndex = Order;
    }
}
