using Tavlox.Level;

namespace Tavlox.Blocks;

/// <summary>What the code panel tells the inspector around it, the tutorials and the player.</summary>
static class InspectorLink
{
    static IBlocksHost Host => BlocksHooks.Host;

    public static void Tell(string term) => Host.TellFailure(term);

    public static void OnDragBegun(Block block) => Host.DragBegun(block);

    public static void OnDropInSlot() => Host.DroppedInSlot();

    public static void OnBlockPlaced(Block block, LevelObjectInstance target) => Host.BlockPlaced(block, target);

    public static void OnProgramChanged(LevelObjectInstance target) => Host.ProgramChanged(target);
}
