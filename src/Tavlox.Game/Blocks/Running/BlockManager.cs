namespace Tavlox.Blocks;

/// <summary>Runs the program of a level object, as one interpreter for each of its chains.</summary>
public sealed partial class BlockManager : Component
{
    public LevelObjectInstance BrickInst = null!;

    [NotCopied]
    public readonly List<ExecuteActions> ExAct = [];

    public event Action? OnDestroyBlock;
    public event Action? OnBlockChainsInit;

    public static void StopAllSounds() { }
    public void Enable() { }
    public void getAnimators() { }
    public void InitBlockChains(bool isCheckpoint) => OnBlockChainsInit?.Invoke();
    public void StopExecute(bool stopSelfOnly) { }
    public void StopSoundsByID(int id) { }
    public void Copy(BlockManager from) { }
    public void TriggerOnDestroyCallback() => OnDestroyBlock?.Invoke();
}
