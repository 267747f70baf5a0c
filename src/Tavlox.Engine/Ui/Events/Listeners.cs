namespace Tavlox.Engine;

/// <summary>Told when the pointer comes over its object or a descendant, and when it leaves; also during a drag.</summary>
public interface IHoverListener
{
    void OnPointerEnter(PointerEvent pointer);

    void OnPointerExit(PointerEvent pointer);
}

/// <summary>Told of any button pressed on it; the nearest listener above what was hit takes the press.</summary>
public interface IPressListener
{
    void OnPointerDown(PointerEvent pointer) { }

    void OnPointerUp(PointerEvent pointer) { }

    /// <summary>The button was released on the object it was pressed on, with no drag in between.</summary>
    void OnPointerClick(PointerEvent pointer) { }
}

/// <summary>Dragged with the left button; the nearest listener above what was pressed that accepts takes the drag.</summary>
public interface IDragListener
{
    bool AcceptsDrag(PointerEvent pointer) => true;

    void OnBeginDrag(PointerEvent pointer) { }

    void OnDrag(PointerEvent pointer);

    void OnEndDrag(PointerEvent pointer) { }
}

/// <summary>Told that a drag was released over it, before the dragged object hears of the end.</summary>
public interface IDropListener
{
    void OnDrop(PointerEvent pointer);
}

/// <summary>Told of the wheel turning over it, in notches, away from the player being positive.</summary>
public interface IWheelListener
{
    void OnWheel(float notches);
}

/// <summary>Told when its object becomes, and stops being, the selected one.</summary>
public interface ISelectListener
{
    void OnSelect();

    void OnDeselect();
}
