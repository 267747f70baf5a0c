namespace Tavlox.Blocks;

/// <summary>The bubble that says what a block does once the pointer has rested on it.</summary>
public sealed class BlockHoverHelp : UiComponent
{
    const float TimeBeforeBlockHelp = 0.5f, Width = 250;

    // In pixels: how far the pointer goes from where it dropped a block before the blocks under it are explained again.
    const float DropStillness = 8;

    SceneObject bubble = null!;
    Label text = null!;
    Block? hovered;
    float hoveredSince;
    bool wasBusy;
    Vector2? droppedAt;

    public static SceneObject Build()
    {
        var help = new BlockHoverHelp();
        return Ui.Layer("HoverHelp",
                Ui.Column(0, Ui.Text("", 14).As(out help.text)).Padded(12, 9).Raised(Theme.Dusk, Theme.InputRadius)
                    .At(Anchor.Centre).Pivot(Anchor.Left).Width(Width).Named("HoverText").Inactive().As(out help.bubble))
            .With(help);
    }

    // A block just dropped is under the pointer, but the player knows what it does: it says so only once met again.
    protected override void OnUpdate()
    {
        var busy = IsBusy;
        if (wasBusy && !busy)
            droppedAt = Input.MousePosition;
        else if (droppedAt is { } spot && Vector2.Distance(spot, Input.MousePosition) > DropStillness)
            droppedAt = null;

        var block = busy || droppedAt != null ? null : BlockUnderPointer();
        if (block != hovered)
        {
            (hovered, hoveredSince) = (block, Time.UnscaledNow);
            bubble.Active = false;
        }
        else if (block is not null && !bubble.Active
                 && Time.UnscaledNow - hoveredSince >= TimeBeforeBlockHelp)
        {
            ShowBeside(block);
        }
        wasBusy = busy;
    }

    static bool IsBusy => UiPointer.Dragged is not null || Input.IsTyping;

    static Block? BlockUnderPointer()
    {
        var block = UiPointer.Hit.OrNull()?.GetInParents<Block>();
        return block is { Handler.IsLocked: true, isStandAlone: false } ? block.Root : block;
    }

    /// <summary>
    /// The bubble lies over the other half of the panel, where it covers nothing that the player is working on.
    /// </summary>
    void ShowBeside(Block block)
    {
        var (area, box) = (UiRect.Rect, block.UiRect.RectIn(UiRect));
        var isModel = block.posState == Block.PositionState.IN_MODEL_ZONE;
        var x = area.Left + (isModel ? ContentFonction.DockWidth + Theme.Gap : Theme.SmallGap);
        text.Text = new BlockStruct(block.fName).description;
        bubble.Transform.LocalPosition =
            new Vector2(x, Math.Clamp(box.Top - block.HeadHeight / 2, area.Bottom + 50, area.Top - 50));
        bubble.Active = true;
    }
}
