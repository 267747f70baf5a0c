namespace Tavlox.Blocks;

/// <summary>Knows the empty slots that a carried block fits, and lights the nearest one within reach.</summary>
sealed class SlotFinder
{
    // Nearer than a slot's reach, so that a block can still be put down beside the code.
    const float AimedDistance = 26;

    // The code keeps still during a drag, so the slots are measured once, in the space of their zone.
    readonly List<(Slot Slot, Rect Area)> candidates = [];
    readonly List<Rect> taken = [];
    readonly Block carried;

    public SlotFinder(SlotConstruction zone, Block carried)
    {
        this.carried = carried;
        var room = WidgetBuilder.MaxChainStatements - StatementsIn(carried);
        foreach (var chain in zone.Chains.Where(chain => StatementsIn(chain) <= room))
            Collect(chain, chain.Transform.LocalPosition);
    }

    public Slot? Target { get; private set; }

    /// <summary>With no empty slot in reach, the block is held right over one that it would fit if that were not full.</summary>
    public bool IsOverFullSlot { get; private set; }

    /// <param name="corner">The carried block's top-left corner.</param>
    /// <param name="pointer">Aiming the pointer itself at an argument's slot counts as well.</param>
    /// <param name="visible">Slots that are scrolled out of sight take nothing.</param>
    public void Search(Vector2 corner, Vector2 pointer, Rect visible)
    {
        Slot? nearest = null;
        var shortest = float.MaxValue;
        foreach (var (slot, area) in candidates)
        {
            var distance = Vector2.Distance(corner, new Vector2(area.Left, area.Top));
            if (!carried.isStandAlone)
                distance = Math.Min(distance, Vector2.Distance(pointer, area.Center));
            else if (area.Contains(pointer))
                distance = Math.Min(distance, slot.detectionDistance - 1);

            if (distance < slot.detectionDistance && distance < shortest && area.Overlaps(visible))
                (nearest, shortest) = (slot, distance);
        }

        ClearTarget();
        Target = nearest;
        Target?.IsHighlighted = true;
        if (Target is not null)
            return;

        foreach (var area in taken)
        {
            IsOverFullSlot |= Vector2.Distance(corner, new Vector2(area.Left, area.Top)) < AimedDistance
                              || (!carried.isStandAlone && area.Contains(pointer));
        }
    }

    public void ClearTarget()
    {
        Target?.IsHighlighted = false;
        (Target, IsOverFullSlot) = (null, false);
    }

    public void Dismiss()
    {
        ClearTarget();
        foreach (var (slot, _) in candidates)
            slot.IsOutlined = false;
    }

    static int StatementsIn(Block chain) => chain.WithDescendants().Count(block => block.isStandAlone);

    void Collect(Block block, Vector2 corner)
    {
        foreach (var slot in block.Arguments)
            Collect(slot, corner);
        Collect(block.Child, corner);
        Collect(block.Next, corner);
    }

    void Collect(Slot? slot, Vector2 ownerCorner)
    {
        if (slot is null)
            return;

        var corner = ownerCorner + (Vector2)slot.Transform.LocalPosition;
        var area = new Rect(corner + slot.UiRect.Rect.Min, slot.UiRect.Size);
        var fits = !slot.IsLocked && slot.canHoldBlock(carried);
        if (slot.item is { } held)
        {
            if (fits)
                taken.Add(area);
            Collect(held, corner);
        }
        else if (fits)
        {
            slot.IsOutlined = true;
            candidates.Add((slot, area));
        }
    }
}
