/*
 * Writes the object names of the blocks in the slots to a label, at the start and again whenever
 * HasChanged is called.
 */
namespace Tavlox.Blocks;

/// <summary>Lists the names of what a set of slots holds.</summary>
public sealed class Inventory : Component, IHasChanged
{
    const string Separator = " - ";

    [Copied] readonly SceneObject slots = null!;
    [Copied] readonly Label inventoryText = null!;

    /// <summary>
    /// Empty slots are skipped. Blocks A and B give " - A - B - ", and no blocks give " - ".
    /// </summary>
    public void HasChanged() => inventoryText.Text = Separator + string.Concat(
        slots.Children.Select(child => child.Get<Slot>()?.item).OfType<Block>()
            .Select(item => item.SceneObject.Name + Separator));

    protected override void OnStart() => HasChanged();
}
