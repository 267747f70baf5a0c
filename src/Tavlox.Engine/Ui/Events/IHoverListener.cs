namespace Tavlox.Engine;

/// <summary>Told when the pointer comes over its object or a descendant, and when it leaves; also during a drag.</summary>
public interface IHoverListener
{
    void OnPointerEnter(PointerEvent pointer);

    void OnPointerExit(PointerEvent pointer);
}
