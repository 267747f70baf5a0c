/*
 * Keeps the functions in one list behind a static instance, which Reset replaces by an empty one;
 * an unknown id gives null.
 */
using Tavlox.Api;

namespace Tavlox.Blocks;

/// <summary>The signed-in player's functions.</summary>
public sealed class BlockPrefabsManager
{
    public List<BlocsPrefabs> BlockPrefabsList = [];

    public static BlockPrefabsManager Instance { get; private set; } = new();

    [OnBoot]
    public static void Reset() => Instance = new BlockPrefabsManager();

    public BlocsPrefabs? prefabOfId(int id) => BlockPrefabsList.Find(function => function.idBlocsPrefabs == id);
}
