using Tavlox.Level;

namespace Tavlox.Blocks;

/// <summary>A place where a block can land: an argument of its owner, the start of its body, or the place after it.</summary>
public sealed class Slot : Graphic, IPressListener
{
    static readonly Sprite Ghost = BlockStyle.Shape("ghost");

    /// <summary>The block that the slot belongs to.</summary>
    public Block parent = null!;

    /// <summary>Which of its owner's arguments it is; null for the two slots that take statements.</summary>
    public BlockPart? Part;

    /// <summary>How near a carried block must come, in pixels of the design.</summary>
    public float detectionDistance = 60;

    public bool IsLocked { get; set; }

    /// <summary>The carried block would fit here.</summary>
    public bool IsOutlined { get; set; }

    /// <summary>The carried block will land here if it is let go.</summary>
    public bool IsHighlighted { get; set; }

    public BlockReturnType rtype => Part?.Accepts ?? BlockReturnType.rtNothing;

    public Block? item => SceneObject.Children.Count > 0 ? SceneObject.Children[0].Get<Block>() : null;

    public bool canHoldBlock(Block? block) =>
        block is not null && block.rtype == rtype && block.type != BlockType.tEvent
        && !(parent.fName == BlockName.Invoke && block.UnitOrNone is UnitId.Self or UnitId.Player);

    /// <summary>Takes a block, as the player's drop does.</summary>
    /// <returns>False when the slot is locked or full, or is not for such a block.</returns>
    public bool drop(Block block)
    {
        if (IsLocked || item is not null || !canHoldBlock(block))
            return false;

        block.DropInSlot(this);
        return true;
    }

    public void Clear() => item?.SceneObject.DestroyNow();

    /// <summary>A click on an empty slot opens the category whose blocks fit it.</summary>
    public void OnPointerClick(PointerEvent pointer)
    {
        if (pointer.Button != PointerButton.Left)
            parent.Handler.OnPointerClick(pointer);
        else if (!Settings.InMission && !IsLocked)
            ContentFonction.instance?.ShowCategoryFor(rtype);
    }

    protected override void Draw(DrawList list, Rect rect, float alpha)
    {
        if (SceneObject.Children.Count > 0)
            return;

        if (Part is not null)
            DrawSocket(list, rect, alpha);
        else if (IsHighlighted)
            list.NineSlice(Ghost, BlockApparence.PictureArea(rect), BlockStyle.DropTarget);
    }

    void DrawSocket(DrawList list, Rect rect, float alpha)
    {
        var outline = IsOutlined ? Color.White : Theme.Ink.WithAlpha(0.45f);
        BlockStyle.DrawValue(list, rect, rtype, Faded(BlockStyle.SlotColour(rtype), alpha), Faded(outline, alpha));
        if (IsHighlighted)
            BlockStyle.DrawValue(list, rect.Grown(4), rtype, BlockStyle.DropTarget, Color.White);
    }
}
