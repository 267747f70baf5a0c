namespace Tavlox.Engine;

/// <summary>An object of the world with a collider that hears the pointer, even under the interface.</summary>
public interface IWorldPointerListener
{
    void OnMouseEnter() { }

    void OnMouseExit() { }

    void OnMouseDown() { }

    void OnMouseUp() { }
}
