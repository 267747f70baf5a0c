using Tavlox.Learning;

namespace Tavlox.Menus;

/// <summary>Lies behind the open bubble: a click closes it, and opens that of another slot if it lands on one.</summary>
public sealed class EditMenuSelector : Component, IPressListener
{
    public CreateMenuManager manager = null!;

    public void OnPointerDown(PointerEvent pointer) { }

    public void OnPointerUp(PointerEvent pointer) { }

    public void OnPointerClick(PointerEvent pointer)
    {
        if (TutoCreateManager.instance is not null)
            return;

        var other =
            Array.Find(manager.gridPoint, slot => slot != manager.elemFocus && slot.UiRect.ContainsScreenPoint(pointer.Position));
        manager.closeBulleLevel();
        other?.OnMouseDown();
    }
}
