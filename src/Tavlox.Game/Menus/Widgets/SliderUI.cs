/*
 * Slides the drawer of links back in once it is no longer in use. Pointer changes are checked at
 * once, from pointerOnSlider here and pointerOnButton on the button; selection changes are checked
 * at the end of the frame.
 */
namespace Tavlox.Menus;

/// <summary>The panel of a <see cref="ButtonWSlider"/>; it stays out while the pointer or the selection is on either.</summary>
public sealed class SliderUI : Component, IHoverListener
{
    public UiRect refHidden = null!;
    public ButtonWSlider button = null!;
    [Copied] bool pointerOnSlider;

    public void OnPointerEnter(PointerEvent pointer) => pointerOnSlider = true;

    public void OnPointerExit(PointerEvent pointer)
    {
        pointerOnSlider = false;
        CheckPointerOnSliderOrButton();
    }

    public void CheckPointerOnSliderOrButton()
    {
        if (!pointerOnSlider && !button.pointerOnButton)
            SlideIn();
    }

    public void CheckButtonSelection() => StartRoutine(WaitBeforeCheckButtons());

    IEnumerable<Wait> WaitBeforeCheckButtons()
    {
        // The old control is deselected before the new one is selected. Checked at once, a move
        // from the button to a link would find nothing selected and hide the link.
        yield return Wait.EndOfFrame;
        if (!button.buttonSelected && !GetAllInChildren<SliderButton>().Exists(link => link.isSelected))
            SlideIn();
    }

    void SlideIn() => Transform.LocalPosition = refHidden.Transform.LocalPosition;
}
