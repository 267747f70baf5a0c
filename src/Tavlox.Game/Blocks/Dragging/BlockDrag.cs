namespace Tavlox.Blocks;

/// <summary>
/// One trip of a block under the pointer: from the palette or the code, to a slot, the code, the trash or back.
/// </summary>
public sealed class BlockDrag
{
    const float TiltDegrees = 3;

    readonly CodePanel panel;
    readonly Vector2 grip;
    readonly SlotFinder slots;

    BlockDrag(CodePanel panel, Block block, Vector2 grip)
    {
        (this.panel, Block, this.grip) = (panel, block, grip);
        Start = block.posState == Block.PositionState.IN_CODE_ZONE ? BlockPlace.Of(block) : null;

        block.PlaceUnder(panel.DragLayer, Vector2.Zero, Block.PositionState.BEING_DRAG);
        block.Transform.LocalScale = Vector3.One * panel.Viewport.Zoom;
        block.Transform.LocalAngle = block.isStandAlone && block.Next?.item is null ? TiltDegrees : 0;
        block.RebuildLayout();
        Start?.Slot?.parent.RebuildLayout();
        slots = new SlotFinder(panel.OpenZone!, block);
        ShowShadows(true);
    }

    /// <summary>The drag that is under way, if any.</summary>
    public static BlockDrag? Current { get => field is { Block.Exists: true } ? field : null; private set; }

    public Block Block { get; }

    /// <summary>Where the block lay in the code; null for one that was taken from the palette.</summary>
    public BlockPlace? Start { get; }

    public bool WasModelBloc => Start is null;

    /// <summary>Picks a block up, or a copy of it if it is a model of the palette.</summary>
    /// <returns>Null when the palette has no more of them to give.</returns>
    public static BlockDrag? Begin(Block source, PointerEvent pointer)
    {
        if (CodePanel.Instance is not { OpenZone: not null } panel || Current is not null)
            return null;

        var grip = source.UiRect.FromScreen(pointer.PressPosition);
        var block = source.posState == Block.PositionState.IN_MODEL_ZONE ? source.GetInParents<PaletteEntry>()?.Take() : source;
        if (block is null)
            return null;

        UiFocus.Selected = null;
        Current = new BlockDrag(panel, block, grip);
        Current.MoveTo(pointer.Position);
        CodeSounds.Play(sounds => sounds.sfxCodeTook);
        panel.OnDragBegun(Current);
        return Current;
    }

    [OnBoot]
    internal static void Reset() => Current = null;

    public void MoveTo(Vector2 pointer)
    {
        if (Current != this)
            return;

        var offset = grip.Rotated(Block.Transform.LocalAngle) * Block.Transform.LocalScale.X;
        Block.Transform.LocalPosition = panel.DragLayer.UiRect!.FromScreen(pointer) - offset;
        RefreshTarget();
    }

    /// <summary>Lights the slot that the block would land in. The code can scroll under a pointer that keeps still.</summary>
    public void RefreshTarget()
    {
        if (DockMouseHandler.isMouseOnMe)
            slots.ClearTarget();
        else
            slots.Search(PositionInZone, panel.OpenZone!.UiRect.FromScreen(Input.MousePosition),
                panel.Viewport.VisiblePart(panel.OpenZone));
    }

    public void Release()
    {
        if (Current != this)
            return;

        RefreshTarget();
        if (slots.Target is { } slot && slot.drop(Block))
        {
            InspectorLink.OnDropInSlot();
            Land(isLinked: true);
        }
        else if (slots.IsOverFullSlot && CodeManager.isMouseOnCode)
            Refuse();
        else if (slots.Target is null && CodeManager.isMouseOnCode)
            LandInZone();
        else if (DockMouseHandler.isMouseOnMe)
            Delete();
        else
            resetToStartPosition();
    }

    /// <summary>Ends the drag as if it had never begun.</summary>
    public void resetToStartPosition()
    {
        if (Start is null)
        {
            Delete();
            return;
        }

        Start.PutBack(Block);
        ShowLanding(isLinked: false);
        Finish(isChange: false);
    }

    public void Delete()
    {
        CodeSounds.Play(sounds => sounds.sfxCodeDeleted);
        BlockAllowance.GiveBack(Block);
        Block.SceneObject.DestroyNow();
        Finish(isChange: !WasModelBloc);
    }

    /// <summary>Ends the drag with the block out of the code and out of sight, for the caller to keep or destroy.</summary>
    public Block TakeAway()
    {
        Finish(isChange: !WasModelBloc);
        Block.SceneObject.Active = false;
        return Block;
    }

    Vector2 PositionInZone => panel.OpenZone!.UiRect.FromScreen(Block.UiRect.ToScreen(Vector2.Zero));

    // Left lying there, the block would look as if it had gone in, and do nothing.
    void Refuse()
    {
        InspectorLink.Tell(Block.isStandAlone ? "code_chain_full" : "code_slot_full");
        resetToStartPosition();
    }

    void LandInZone()
    {
        panel.OpenZone!.drop(Block, PositionInZone);
        Land(isLinked: false);
    }

    void Land(bool isLinked)
    {
        Block.RebuildLayout();
        ShowLanding(isLinked);
        Finish(isChange: true);
        panel.Viewport.Reveal(Block);
        InspectorLink.OnBlockPlaced(Block, panel.Target!);
    }

    void ShowLanding(bool isLinked)
    {
        CodeSounds.Play(sounds => isLinked ? sounds.sfxCodeLinked : sounds.sfxCodePlaced);
        panel.Sparks.Play(Block, isLinked);
    }

    void Finish(bool isChange)
    {
        Current = null;
        slots.Dismiss();
        if (Block.Exists)
            ShowShadows(false);
        if (isChange)
            panel.CommitChange();
        panel.OnDragEnded();
    }

    void ShowShadows(bool shown)
    {
        foreach (var block in Block.WithDescendants())
            block.Apparence.HasShadow = shown && (block.isStandAlone || block == Block);
    }
}
