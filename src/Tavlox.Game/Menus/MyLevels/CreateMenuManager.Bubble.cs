/*
 * Opens, places and closes the bubble beside a slot. ShowBulleLevel turns on the panel for the
 * mode, picks the title and the button the controller starts from, and then has the bubble placed.
 * closeBulleLevel hides it but keeps elemFocus, which the actions read afterwards;
 * popUpDetailIsOpen makes a second close do nothing.
 */
using Tavlox.App;
using Tavlox.Economy;

namespace Tavlox.Menus;

public sealed partial class CreateMenuManager
{
    public enum BulleLevelMode { Empty, Blocked, Created, Buyable }

    // In pixels of the design, from the middle of the screen.
    const float BubbleGap = 92, BubbleTop = 276, BubbleBottom = -348, TailReach = 22;

    public SceneObject bulleLevel = null!, bulleLevelPanel = null!;
    [Copied] SceneObject bulleLevelEmptyPanel = null!, bulleLevelBlockedPanel = null!;
    public BubbleLevelCreated bulleLevelCreatedPanel = null!;
    public BuySlot bulleLevelBuyablePanel = null!;
    public bool popUpDetailIsOpen;

    /// <summary>The slot that was pressed last; it stays so after its bubble has closed.</summary>
    public LevelElement elemFocus = null!;

    SceneObject btnEmptyNew = null!, btnClose = null!, tail = null!;
    Label bubbleTitle = null!;

    /// <summary>
    /// In Created mode the slot must already hold a level, whose published flag picks the title.
    /// </summary>
    public void ShowBulleLevel(LevelElement slot, BulleLevelMode mode, bool isInTuto)
    {
        MenuSounds.Click();
        (elemFocus, popUpDetailIsOpen, Main.lastSelectedEditLevelName) = (slot, true, "");
        bulleLevel.Active = true;
        bulleLevelEmptyPanel.Active = mode == BulleLevelMode.Empty;
        bulleLevelBlockedPanel.Active = mode == BulleLevelMode.Blocked;
        bulleLevelBuyablePanel.SceneObject.Active = mode == BulleLevelMode.Buyable;
        bulleLevelCreatedPanel.SceneObject.Active = mode == BulleLevelMode.Created;
        btnClose.Active = !isInTuto;

        (bubbleTitle.Term, var firstButton) = mode switch
        {
            BulleLevelMode.Empty => ("Island/Free", btnEmptyNew),
            BulleLevelMode.Blocked => ("Island/Blocked", btnClose),
            BulleLevelMode.Buyable => ("Island/Buyable", bulleLevelBuyablePanel.InitializeCost()),
            _ => (slot.levelData!.published ? "Island/Published" : "Island/Saved", bulleLevelCreatedPanel.Show(slot, isInTuto)),
        };
        // Comes after the panels are chosen and filled, because the placing depends on their
        // height.
        PlaceBubbleBeside(slot);
        ControllerSystem.Instance.SetBulleLevelMode(firstButton);
    }

    public void closeBulleLevel()
    {
        if (!popUpDetailIsOpen)
            return;

        MenuSounds.Close();
        popUpDetailIsOpen = bulleLevel.Active = false;
        ControllerSystem.Instance.Leave(ControllerSystem.State.MenuEditPopinLevel);
    }

    /// <summary>On the side that has more room, as level with the slot as the screen allows, its tail pointing at it.</summary>
    void PlaceBubbleBeside(LevelElement slot)
    {
        var (frame, target) = (bulleLevelPanel.UiRect!, slot.UiRect.RectIn(bulleLevel.UiRect!).Center);
        // Positions count from the middle, so a slot in the right half has a positive X and its
        // bubble opens to the left.
        var opensLeft = target.X > 0;
        frame.RebuildLayout();
        // Keeps the whole frame between the two limits. A frame 300 high may sit from -198 to 126,
        // so a slot at 140 gets its bubble at 126 and leaves 14 for the tail to make up.
        var y = Maths.Clamp(target.Y, BubbleBottom + frame.Height / 2, BubbleTop - frame.Height / 2);
        var side = opensLeft ? Anchor.Right : Anchor.Left;
        var outward = opensLeft ? -1 : 1;

        // With the pivot on the edge that faces the slot, the width does not matter: a slot at X
        // 320 puts that edge at 320 - 114 = 206.
        frame.Pivot = side;
        frame.AnchoredPosition = new Vector2(target.X + outward * (BubbleGap + TailReach), y);
        // Keeps the tail clear of the rounded corners; the upper limit is lower by a button's
        // height as well.
        var lowest = Theme.PanelRadius + TailReach - frame.Height / 2;
        tail.Anchors(side, side, Anchor.Right).Scaled(outward, 1).UiRect!.AnchoredPosition =
            new Vector2(outward * (Theme.OutlineWidth + 1), Maths.Clamp(target.Y - y, lowest, -lowest - Theme.ButtonHeight));
        PanelMotion.PopIn(bulleLevelPanel, 0.2f);
    }
}
