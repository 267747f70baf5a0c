namespace Tavlox.Engine;

/// <summary>Dragged with the left button; the nearest listener above what was pressed that accepts takes the drag.</summary>
public interface IDragListener
{
    bool AcceptsDrag(PointerEvent pointer) => true;

    void OnBeginDrag(PointerEvent pointer) { }

    void OnDrag(PointerEvent pointer);

    void OnEndDrag(PointerEvent pointer) { }
}
