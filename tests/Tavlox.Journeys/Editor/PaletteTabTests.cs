/*
 * Checks that a click on a palette tab scrolls the list to that tab's section. One journey clicks
 * tabs from different starting states, and after each step AssertShown compares the rectangle of
 * the section's heading with that of the list.
 */
using Tavlox.Editor;

namespace Tavlox.Journeys.Editor;

public class PaletteTabTests
{
    const float TopInset = 6;

    static ScrollView List => UiQuery.Find("ResearchPanel")!.SceneObject.GetInChildren<ScrollView>()!;

    // The section's heading stands at the top of the list as the first one does, or lower when the list ends before it could.
    static void AssertShown(string section)
    {
        var (view, list) = (List.UiRect, List);
        var heading = list.Content.SceneObject.Children.Single(child => child.Name == section).Children[0].UiRect!.RectIn(view);
        // Y grows upwards, so Max.Y is the top edge; one unit of slack is left there for rounding.
        Assert.True(heading.Min.Y >= view.Rect.Min.Y && heading.Max.Y <= view.Rect.Max.Y + 1, $"{section} at {heading}");
        // An offset at the end of the range means that the list can scroll no further, the one
        // case in which the heading may stand lower.
        Assert.True(Math.Abs(heading.Max.Y - view.Rect.Max.Y + TopInset) < 1 || list.Offset.Y >= list.Range.Y - 1, $"{section} at {heading}");
    }

    [Fact]
    public void A_tab_brings_its_section_into_view_whatever_was_scrolled_or_turned_on_before()
    {
        using var game = Journey.SignedIn().OpenNewLevel().Wait(1);
        game.Click("EditorObjects").MoveTo(game.PointOf("p_Dirt")).Scroll(-20).Wait(1);

        game.Click("OBJECTBtn").Step();
        AssertShown("PaletteDecorations");

        game.Click("OBJECTBtn").Click("BONUSBtn").Click("CUSTOMBtn").Step().Screenshot("editor-palette-mine");
        AssertShown("PaletteMine");

        game.Click("IABtn").Step();
        AssertShown("PaletteEnemies");
    }
}
