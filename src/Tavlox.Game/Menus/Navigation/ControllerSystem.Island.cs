namespace Tavlox.Menus;

// The island's slots: a grid that wraps round both ways.
public sealed partial class ControllerSystem
{
    const int GridSide = 3;

    readonly List<Control> editObjects = [];
    LevelElement? hoveredSlot;

    public void EditClear() => editObjects.Clear();

    public void EditLoad(SceneObject slot) => editObjects.Add(slot.Require<Control>());

    /// <summary>Links the nine slots that were loaded, row by row.</summary>
    public void EnableEditMenu()
    {
        foreach (var (index, slot) in editObjects.Index())
        {
            var (row, column) = Math.DivRem(index, GridSide);
            (slot.Up, slot.Down) = (SlotAt(row - 1, column), SlotAt(row + 1, column));
            (slot.Left, slot.Right) = (SlotAt(row, column - 1), SlotAt(row, column + 1));
        }
    }

    /// <summary>Only one slot shows its hover at a time, whether the pointer or the keys gave it.</summary>
    public void AddThisElement(LevelElement slot)
    {
        if (hoveredSlot != slot)
            hoveredSlot.OrNull()?.StopAnime();
        hoveredSlot = slot;
    }

    Control SlotAt(int row, int column) => editObjects[(row + GridSide) % GridSide * GridSide + (column + GridSide) % GridSide];
}
