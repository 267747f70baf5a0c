using Tavlox.Level;

namespace Tavlox.Blocks;

// The widgets of the program. They are made when the code is first shown, so a level that is only played has none.
public sealed partial class BlockManager
{
    /// <summary>The root of the blocks that the player edits.</summary>
    [NotCopied]
    public SceneObject? next;

    /// <summary>The root of the blocks that a mission's designer laid down.</summary>
    [NotCopied]
    public SceneObject? nextLocked;

    public bool isFirstCodeOpen => !next.Exists;

    /// <returns>False, with nothing made, when the program is too large to be shown.</returns>
    public bool BuildCodeZones(SceneObject customViewport, SceneObject lockedViewport)
    {
        if (!WidgetBuilder.CanShow(BrickInst.blockList))
            return false;

        var (custom, locked) =
            (SlotConstruction.Create("next", customViewport), SlotConstruction.Create("nextLocked", lockedViewport));
        (next, nextLocked) = (custom.SceneObject, locked.SceneObject);
        foreach (var (chain, isLocked) in WidgetBuilder.InstantiateList(BrickInst.blockList))
            (isLocked ? locked : custom).Restore(chain);
        return true;
    }

    /// <summary>Replaces the object's program by what its two zones show: the player's chains, then the locked ones.</summary>
    public void ReadBlockInstance()
    {
        if (isFirstCodeOpen)
            return;

        List<BlockInstance> program = [];
        next!.Require<SlotConstruction>().ReadBlockInstance(program, isLocked: false);
        nextLocked!.Require<SlotConstruction>().ReadBlockInstance(program, isLocked: true);
        (BrickInst.blockList, BrickInst.codeString) = (program, program.Count > 0 ? "1" : "0");
    }

    /// <summary>Throws the widgets away; the next opening builds them from the records.</summary>
    public void DropCodeZones()
    {
        next.OrNull()?.Destroy();
        nextLocked.OrNull()?.Destroy();
        next = nextLocked = null;
    }
}
