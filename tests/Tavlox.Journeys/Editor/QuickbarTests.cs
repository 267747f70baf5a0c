/*
 * Covers how the editor's quickbar and its palette work together: which slot a picked entry goes
 * to, and when it comes into the player's hand. The tests differ in how the palette is opened, by
 * a click on an empty slot or by the EditorObjects button. The static properties read the live
 * editor at each use, so they follow the clicks.
 */
using Tavlox.Editor;
using Tavlox.Level;

namespace Tavlox.Journeys.Editor;

public class QuickbarTests
{
    static Quickbar Bar => Quickbar.Current!;
    static ObjectPalette Palette => GuiEditManager.Instance.Palette;
    static int? InHand => LevelEditor.LevelObjectInstance?.BrickParent_idBrickParent;

    static string Slots => string.Join(",", Bar.slots.Select(slot => slot.obj?.readableName ?? "-"));

    [Fact]
    public void An_empty_slot_takes_what_is_picked_for_it_and_puts_it_in_hand()
    {
        using var game = Journey.SignedIn().OpenNewLevel().Wait(1);
        Assert.Equal("Dirt,Platform_Forest,HedgeBlob,-,-,-,-", Slots);

        // Slots count from zero, and the one clicked last takes the entry, so Slot5 stays empty.
        game.Click("Slot5").Click("Slot3").Click("p_Checkpoint");
        Assert.False(Palette.IsOpen);
        Assert.Equal((CatalogueId.Checkpoint, CatalogueId.Checkpoint), (InHand, Prefs.GetInt("SlotObjID3")));

        // The bar has the hedge already: its own slot is chosen, and the empty one stays empty.
        game.PutToolDown().Click("Slot4").Click("p_HedgeBlob");
        Assert.False(Palette.IsOpen);
        Assert.Equal((4603, 2), (InHand, Array.IndexOf(Bar.slots, Bar.selectedSlot)));
        Assert.Equal("Dirt,Platform_Forest,HedgeBlob,Checkpoint,-,-,-", Slots);
    }

    [Fact]
    public void With_the_palette_opened_by_hand_a_slot_is_filled_and_the_palette_stays_until_closed()
    {
        using var game = Journey.SignedIn().OpenNewLevel().Wait(1);

        game.Click("EditorObjects").Click("Slot5").Click("p_Checkpoint");
        Assert.True(Palette.IsOpen);
        // Nothing comes into hand while the palette stays open; closing it below does that.
        Assert.Null(InHand);
        Assert.Equal("Checkpoint", Bar.slots[5].obj?.readableName);

        game.Click("EditorObjects");
        Assert.Equal(CatalogueId.Checkpoint, InHand);
    }
}
