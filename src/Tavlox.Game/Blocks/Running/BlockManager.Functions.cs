using Tavlox.Api;
using Tavlox.Level;

namespace Tavlox.Blocks;

public sealed partial class BlockManager
{
    /// <summary>Expands the calls of player-made functions in place.</summary>
    /// <returns>Whether there was any to expand.</returns>
    public static bool ReplacePrefabsByContent(List<BlockInstance> program) => FunctionExpansion.Expand(program, only: null);

    /// <summary>Functions belong to their author, so a level is published with their blocks in place of the calls.</summary>
    public static void AllCodePrefabsToContent() => ExpandCalls(only: null);

    /// <summary>
    /// Expands the calls of one function, or of all, in the level's stored programs, and saves those that changed.
    /// </summary>
    internal static void ExpandCalls(BlocsPrefabs? only)
    {
        foreach (var placed in BlockWorld.LevelObjects.Where(placed => FunctionExpansion.Expand(placed.blockList, only)))
        {
            placed.SendProgram();
            placed.Get<BlockManager>()?.DropCodeZones();
        }
    }
}
