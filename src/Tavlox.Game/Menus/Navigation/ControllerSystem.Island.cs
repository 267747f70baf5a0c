namespace Tavlox.Menus;

// The island's slots stand in the world, so with nothing selected a push moves their hover instead.
public sealed partial class ControllerSystem
{
    const int GridSide = 3;
    const float HoverRestartSeconds = 0.1f;

    readonly List<SceneObject> editObjects = [];
    ILevelSlot? hoveredSlot;
    int numSelectEdit;
    bool canSelectEdit;

    bool SteersSlots => canSelectEdit && (state == State.MenuEdit || (isInTutoEdit && state == State.TutoEdit));

    ILevelSlot? HighlightedSlot => editObjects[numSelectEdit].OrNull()?.Get<ILevelSlot>();

    public void EditClear()
    {
        editObjects.Clear();
        canSelectEdit = false;
    }

    public void EditLoad(SceneObject slot) => editObjects.Add(slot);

    /// <summary>Starts steering the nine slots that were loaded, row by row.</summary>
    public void EnableEditMenu()
    {
        (canSelectEdit, numSelectEdit) = (editObjects.Count == GridSide * GridSide, 0);
        if (SteersSlots)
            Check();
    }

    /// <summary>Only one slot shows its hover at a time.</summary>
    public void AddThisElement(ILevelSlot slot)
    {
        if (hoveredSlot != slot && hoveredSlot is Component { IsDestroyed: false })
            hoveredSlot.StopAnime();
        hoveredSlot = slot;
    }

    void RestartSlotHover()
    {
        if (!UiFocus.UsesKeys)
            return;

        HighlightedSlot?.OnMouseExit();
        After(HoverRestartSeconds, () => (SteersSlots ? HighlightedSlot : null)?.OnMouseEnter());
    }

    void StepSlots(Vector2Int push)
    {
        if (UiFocus.Current is not null || PopupManager.Top is not null)
            return;

        if (push != default)
        {
            UiFocus.UsesKeys = true;
            HighlightedSlot?.OnMouseExit();
            var (row, column) = Math.DivRem(numSelectEdit, GridSide);
            numSelectEdit = (row - push.Y + GridSide) % GridSide * GridSide + (column + push.X + GridSide) % GridSide;
            HighlightedSlot?.OnMouseEnter();
        }
        if (Input.ButtonDown("Submit"))
            (UiFocus.Selected?.Get<ILevelSlot>() ?? HighlightedSlot)?.OnMouseDown();
    }
}
