namespace Tavlox.Engine;

/// <summary>Told that a drag was released over it, before the dragged object hears of the end.</summary>
public interface IDropListener
{
    void OnDrop(PointerEvent pointer);
}
