namespace Tavlox.Engine;

/// <summary>Runs actions on hover and selection, whether or not the control beside it is interactable.</summary>
public sealed class PointerTrigger : Component, IHoverListener, ISelectListener
{
    public Action? Entered, Exited, Selected, Deselected;

    void IHoverListener.OnPointerEnter(PointerEvent pointer) => Entered?.Invoke();

    void IHoverListener.OnPointerExit(PointerEvent pointer) => Exited?.Invoke();

    void ISelectListener.OnSelect() => Selected?.Invoke();

    void ISelectListener.OnDeselect() => Deselected?.Invoke();
}
