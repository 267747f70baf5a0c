using Tavlox.Level;

namespace Tavlox.Api;

/// <summary>A chain that the player saved under a name and uses as one block.</summary>
public sealed class BlocsPrefabs
{
    public const string DefaultName = "CustomFonction";

    // The server's ids are positive and -1 means "no function", so local ids count down from here.
    const int FirstLocalId = -2;

    static int instanceCount;

    public int Family_idFamily = -1;
    public int idBlocsPrefabs = FirstLocalId - instanceCount++;
    public string name = "";
    public int nbBlocs;
    public string jsonString = "";
    public List<BlockInstance> blockList = [];

    /// <summary>It has left the palette, but the programs that call it still find it until the profile is loaded again.</summary>
    public bool IsDeleted { get; internal set; }

    /// <summary>Whether the server has given the function its id.</summary>
    public bool IsStored => idBlocsPrefabs > FirstLocalId;

    [OnBoot]
    public static void Reset() => instanceCount = 0;

    /// <summary>The number of statements that a call stands for.</summary>
    public int CountChild() => blockList.Count(record => record.isNestable);

    public BlocsPrefabs Clone()
    {
        var clone = (BlocsPrefabs)MemberwiseClone();
        clone.blockList = blockList.ConvertAll(record => record.Duplicate());
        return clone;
    }

    public void PrintDebug()
    {
        Log.Info($"Prefab -----{name}-----\n idBlocsPrefabs = {idBlocsPrefabs}\n Family_idFamily = {Family_idFamily}" +
                 $"\n nbBlocs = {nbBlocs}");
        BlockInstance.PrintDebugForList(blockList);
    }
}
