/*
 * Builds the browser's filter panel and slides it in and out. A choice in a drop-down arrives as
 * an index into Periods or TagOptions and goes to the browser as a value; Show makes the opposite
 * trip. The browser calls Show when it is enabled and Offer at each load, and the header's filter
 * button calls OnButtonPress.
 */
using Tavlox.Editor;
using Tavlox.Level;

namespace Tavlox.Menus;

/// <summary>The panel that slides in from the right with the period, the tag and the refresh button.</summary>
public sealed class PlayMenuFilters : Component
{
    /// <summary>
    /// Offsets from the right edge. ClosedX is larger than the panel's width of 280, so the closed
    /// panel lies wholly outside.
    /// </summary>
    const float OpenX = -24, ClosedX = 320, SlideSeconds = 0.2f;

    /// <summary>
    /// Must keep the order of the captions in Build: option 1 is both "Monthly" and MONTH.
    /// </summary>
    static readonly PlayMenu.eFilter[] Periods = [PlayMenu.eFilter.WEEK, PlayMenu.eFilter.MONTH, PlayMenu.eFilter.YEAR];

    /// <summary>
    /// The drop-down's options, for showing a tag as for reading one: only tags that the server has a name for.
    /// </summary>
    static readonly LevelTag[] TagOptions = [LevelTag.ALL_TAG, .. LevelTagManager.tags.Select(row => row.type)];

    [Copied] Dropdown dropDown = null!, tagFilter = null!;
    [Copied] Button Reload = null!;
    [Copied] bool isOpen;

    UiRect filterObject = null!;
    SceneObject unavailable = null!;

    /// <summary>
    /// False when nothing is selected. SelectFirstCard asks this, so that a reload does not pull
    /// the focus from the panel to a card.
    /// </summary>
    public bool HoldsSelection => UiFocus.Selected?.IsWithin(SceneObject) == true;

    public static SceneObject Build(PlayMenu browser)
    {
        var filters = new PlayMenuFilters();
        return Ui.Layer("Filters",
                Theme.Panel("FilterPanel",
                        Theme.Caption("Browser/Period"),
                        Theme.Dropdown("Period", option => browser.ChangeFilter(Periods[option]), "Weekly", "Monthly", "Yearly")
                            .As(out filters.dropDown),
                        Theme.Caption("Browser/Tag"),
                        Theme.Dropdown("Tag", option => browser.OnTagFilterChange(TagOptions[option]),
                            [.. TagOptions.Select(TermOf)])
                            .As(out filters.tagFilter),
                        Theme.Button("Browser/Refresh", browser.refreshList, "restart").As(out filters.Reload),
                        Theme.Caption("Browser/NoFilters").Centred().As(out filters.unavailable))
                    .Width(280).At(Anchor.TopRight, ClosedX, -PlayMenuHeaderData.Top - PlayMenuHeaderData.Height)
                    .Inactive().As(out filters.filterObject))
            .With(filters);
    }

    /// <summary>Sets the drop-downs without loading anything.</summary>
    public void Show(PlayMenu.eFilter period, LevelTag tag)
    {
        // The index comes from the same array that the callback in Build reads, so MONTH selects
        // option 1.
        dropDown.SetSilently(Array.IndexOf(Periods, period));
        tagFilter.SetSilently(Array.IndexOf(TagOptions, tag));
    }

    public void Offer(bool isUsable)
    {
        // The three controls go off together, and the caption that explains it shows exactly when
        // they are off.
        dropDown.Interactable = tagFilter.Interactable = Reload.Interactable = isUsable;
        unavailable.Active = !isUsable;
    }

    public void OnButtonPress()
    {
        MenuSounds.Click();
        (isOpen, filterObject.SceneObject.Active) = (!isOpen, true);
        // The slide starts from the present position, so a press halfway turns the panel round
        // without a jump. The panel is already active here, to be seen moving; the last step reads
        // isOpen when the slide ends and hides a closed panel.
        Tween.Value(filterObject, filterObject.AnchoredPosition.X, isOpen ? OpenX : ClosedX, SlideSeconds,
                x => filterObject.AnchoredPosition = filterObject.AnchoredPosition with { X = x }, "slide")
            .Eased(Ease.InOutQuad).Then(() => filterObject.SceneObject.Active = isOpen);
    }

    /// <summary>
    /// ALL_TAG is added to the options by hand and takes a fixed ending here, while the others take
    /// their name from LevelTagManager.
    /// </summary>
    static string TermOf(LevelTag tag) => "LevelTag_" + (tag == LevelTag.ALL_TAG ? "All" : LevelTagManager.GetNameOfTag(tag));
}
