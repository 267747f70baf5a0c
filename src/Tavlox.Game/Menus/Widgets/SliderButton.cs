namespace Tavlox.Menus;

/// <summary>A button on a slide-out panel, which it keeps out while it is selected.</summary>
public sealed class SliderButton : Component, ISelectListener
{
    public bool isSelected;

    public void OnSelect() => isSelected = true;

    public void OnDeselect()
    {
        isSelected = false;
        GetInParents<SliderUI>()?.CheckButtonSelection();
    }
}
