/*
 * Lets one category of the palette be open at a time, through the static selectedElement that all
 * buttons share. Build leaves the section hidden and wires the click to onSelectElement, which
 * puts the last category away, opens this one and tells the listeners of Selected.
 */
namespace Tavlox.Blocks;

/// <summary>A category's button above the palette. It shows its own section in place of the last one's.</summary>
public sealed class ScriptCategoryAnim : Component
{
    const float SelectedScale = 1.3f, GrowSeconds = 0.2f, ShrinkSeconds = 0.05f;

    public SceneObject categoryContent = null!;

    SceneObject badge = null!;
    ButtonFace face = null!;
    Color colour;

    /// <summary>Raised each time that its section is shown.</summary>
    public event Action? Selected;

    public static ScriptCategoryAnim? selectedElement { get; private set; }

    [OnBoot]
    public static void Reset() => selectedElement = null;

    public static ScriptCategoryAnim Build(string term, string icon, Color colour, SceneObject section)
    {
        var category = new ScriptCategoryAnim { categoryContent = section.Inactive(), colour = colour };
        Ui.Column(4,
                Theme.Badge(icon, colour, 27).As(out category.badge),
                Ui.Term(term, Theme.CaptionSize).Bold().SingleLine().Centred())
            .Centred().Padded(new Insets(2, 7, 2, 4)).Grow().MinSize(72).Face(Theme.Deep, Theme.InputRadius).As(out category.face)
            .OnClick(category.onSelectElement).Named(term).With(category);
        return category;
    }

    /// <summary>
    /// Picking the open category again hides and shows it, and still raises Selected, so the
    /// listeners run again. They run last because ShowDropZones reads selectedElement.
    /// </summary>
    public void onSelectElement()
    {
        selectedElement.OrNull()?.Show(false);
        selectedElement = this;
        Show(true);
        Selected?.Invoke();
    }

    void Show(bool selected)
    {
        categoryContent.Active = selected;
        face.Color = selected ? colour : Theme.Deep;
        // The badge grows to 1.3 in 0.2 seconds and drops back to 1 in 0.05.
        Tween.Scale(badge, Vector3.One * (selected ? SelectedScale : 1), selected ? GrowSeconds : ShrinkSeconds)
            .Eased(Ease.OutBack);
    }
}
