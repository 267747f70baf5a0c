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

    /// <summary>Throws the widgets away; the next opening builds them from the records.</summary>
    public void DropCodeZones()
    {
        next?.Destroy();
        nextLocked?.Destroy();
        next = nextLocked = null;
    }
}
