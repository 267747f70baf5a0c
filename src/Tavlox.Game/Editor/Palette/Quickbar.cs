using Tavlox.Core;
using Tavlox.Economy;
using Tavlox.Level;

namespace Tavlox.Editor;

/// <summary>
/// A row of favourite entries. While the palette is closed a click on a slot starts placing; while it is open, a click picks
/// the slot that the next thumbnail goes into.
/// </summary>
public sealed partial class Quickbar : Singleton<Quickbar>
{
    const int SlotCount = 7, StoredSlotCount = 9, NoEntry = -1;
    const float IconTurnSeconds = 0.1f;

    static readonly int[] DefaultIds = [CatalogueId.Ground, 5013, 4603];

    public Slot[] slots = [];

    /// <summary>Null when there is none.</summary>
    public Slot? selectedSlot;

    ObjectPalette palette = null!;

    // An empty slot opened the palette to be filled: what the player picks goes into it and into the hand at once.
    bool filling;

    SceneObject paletteIcon = null!, gainedMark = null!;

    public static SceneObject Build(ObjectPalette palette)
    {
        var bar = new Quickbar { palette = palette };
        bar.slots = [.. Enumerable.Range(0, SlotCount).Select(index => new Slot(index, bar.ClickedOnSlot))];
        (palette.Choosing, palette.Filled, palette.Toggled) = (bar.OnSelectThumbnail, bar.LoadSlotsConfig, bar.PaletteToggled);

        // The cross that closes the palette is a plus while it is turned.
        var opener = Ui.Column(4,
                Theme.Icon("close", 26).Rotated(-45).As(out bar.paletteIcon),
                Ui.Term("EditorObjects", 13).Bold().SingleLine(),
                Theme.Pill(Theme.Sun, Ui.Term("PaletteNew", Theme.CaptionSize).Bold()).Padded(6, 1).At(Anchor.TopRight, 10, 8)
                    .Named("GainedMark").Inactive().As(out bar.gainedMark))
            .Centred().Padded(new Insets(0, 0, 0, Theme.Lip)).Size(80, 74)
            .Face(Theme.Dusk, Theme.ButtonRadius, Theme.OutlineWidth, Theme.Lip)
            .OnClick(bar.TogglePalette).Audible().Named("EditorObjects");
        return Theme.Bar("Quickbar", [opener, Ui.Space(2), .. bar.slots.Select(slot => slot.self)]).Padded(10).With(bar);
    }

    /// <summary>Puts down what the selected slot holds.</summary>
    public static void Deselect()
    {
        if (Current is { selectedSlot: { } slot } bar)
            bar.ClickedOnSlot(slot);
    }

    /// <summary>Forgets the slots, so that the next account starts from the defaults.</summary>
    public static void DeleteSlotSettings()
    {
        for (int index = 0; index < StoredSlotCount; index++)
            Prefs.Delete(KeyOf(index));
    }

    public void ClickedOnSlot(Slot slot)
    {
        bool wasFilling = filling;
        Select(slot == selectedSlot ? null : slot);
        if (palette.IsOpen)
        {
            // Turning to another empty slot still fills the one that is chosen.
            filling = wasFilling && selectedSlot is { obj: null };
            return;
        }

        if (selectedSlot == null)
            LevelEditor.CloseThumbnail();
        else if (slot.obj == null)
        {
            filling = true;
            palette.Toggle();
        }
        else
            TakeUp(slot);
    }

    public void ForgetSelection() => Select(null);

    protected override void OnLateUpdate()
    {
        if (selectedSlot != null && !palette.IsOpen && !LevelEditor.IsBuilding)
            Select(null);

        foreach (var slot in slots)
            slot.Refresh(slot == selectedSlot);
        // What a chest has just brought waits in the palette.
        gainedMark.Active = palette.Gained.Count > 0 && !palette.IsOpen;
    }

    static string KeyOf(int index) => "SlotObjID" + index;

    void TogglePalette()
    {
        if (!palette.IsOpen)
            Select(null);
        palette.Toggle();
    }

    void Select(Slot? slot)
    {
        (selectedSlot, filling) = (slot, false);
        WiggleThumbnails();
    }

    void WiggleThumbnails()
    {
        foreach (var thumbnail in palette.Thumbnails)
            thumbnail.Wiggle(selectedSlot != null && palette.IsOpen);
    }

    void TakeUp(Slot slot)
    {
        if (slot is { canPlaceItem: true, obj: { } entry })
        {
            LevelEditor.ThumbnailSelect(entry);
            return;
        }

        LevelEditor.CloseThumbnail();
        BtnShop.OnNotEnoughtItems();
    }

    void PaletteToggled(bool open)
    {
        Tween.Rotate(paletteIcon, open ? 0 : -45, IconTurnSeconds).Eased(Ease.OutQuad);
        WiggleThumbnails();
        if (!open && selectedSlot is { obj: not null } slot)
            TakeUp(slot);
        filling &= open;
    }

    /// <summary>
    /// With a slot selected, a thumbnail goes into it and nothing is placed. The bar holds an entry once, so an entry
    /// that another slot has selects that slot instead. A slot that opened the palette to be filled closes it, which
    /// takes up what the selected slot now holds.
    /// </summary>
    bool OnSelectThumbnail(ThumbnailData thumbnail)
    {
        if (selectedSlot == null)
            return true;

        bool takeUp = filling;
        int id = thumbnail.Entry.idBrickParent;
        if (slots.FirstOrDefault(slot => slot != selectedSlot && slot.obj?.idBrickParent == id) is { } holder)
            Select(holder);
        else
        {
            selectedSlot.Assign(thumbnail.Entry);
            Prefs.SetInt(KeyOf(Array.IndexOf(slots, selectedSlot)), id);
            Prefs.Save();
        }

        if (takeUp)
            palette.Toggle();
        return false;
    }

    /// <summary>A stored entry that this palette does not offer leaves its slot empty here, and stays stored.</summary>
    void LoadSlotsConfig()
    {
        foreach (var (index, slot) in slots.Index())
        {
            int id = Prefs.GetInt(KeyOf(index), NoEntry);
            if (id == NoEntry && index < DefaultIds.Length)
                id = DefaultIds[index];

            Prefs.SetInt(KeyOf(index), id);
            slot.Assign(palette.Thumbnails.FirstOrDefault(thumbnail => thumbnail.Entry.idBrickParent == id)?.Entry);
        }

        Prefs.Save();
        Select(null);
    }
}
