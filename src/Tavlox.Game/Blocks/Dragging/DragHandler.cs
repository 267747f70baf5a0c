namespace Tavlox.Blocks;

/// <summary>Lets the player pick a block up, and comment or unfold it with a right click.</summary>
public sealed class DragHandler : Component, IDragListener, IPressListener
{
    public Block Block = null!;

    BlockDrag? drag;

    /// <summary>A drag on a locked block goes to whatever holds it: the palette model around it, or the scrolling view.</summary>
    public bool IsLocked { get; set; }

    static bool IsPinching => Input.Touches.Count > 1;

    public bool AcceptsDrag(PointerEvent pointer) => !IsLocked && !IsPinching;

    public void OnBeginDrag(PointerEvent pointer) => drag = Block.commented ? null : BlockDrag.Begin(Block, pointer);

    public void OnDrag(PointerEvent pointer)
    {
        if (!IsPinching)
            drag?.MoveTo(pointer.Position);
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        drag?.Release();
        drag = null;
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        if (pointer.Button != PointerButton.Right)
            return;

        Log.Info($"Right clicked bloc {GetInChildren<Label>()?.Text}");
        if (IsLocked || Block.posState != Block.PositionState.IN_CODE_ZONE || !Block.isStandAlone)
            return;

        if (Block.isPrefab)
            Block.BreakPrefab();
        else if (Block.commented)
            Block.UncommentBloc();
        else
            Block.CommentBloc();
        CodePanel.Instance?.CommitChange();
    }
}
