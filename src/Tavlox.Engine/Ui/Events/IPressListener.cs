namespace Tavlox.Engine;

/// <summary>Told of any button pressed on it; the nearest listener above what was hit takes the press.</summary>
public interface IPressListener
{
    void OnPointerDown(PointerEvent pointer) { }

    void OnPointerUp(PointerEvent pointer) { }

    /// <summary>The button was released on the object it was pressed on, with no drag in between.</summary>
    void OnPointerClick(PointerEvent pointer) { }
}
